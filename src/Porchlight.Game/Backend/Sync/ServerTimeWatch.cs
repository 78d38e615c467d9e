using System.Globalization;

namespace Porchlight.Backend;

// TODO(DevTools): a place among the developer displays
/// <summary>A developer's display of the time that the server last gave.</summary>
public sealed class ServerTimeWatch : Component
{
    const string Unknown = "not downloaded yet";

    public required Label watchText;

    DateTime? shown;

    static TimeManager TimaManager => Manager.Get<TimeManager>();

    protected override void OnFirstFrame() => Show(TimaManager.now);

    protected override void OnUpdate()
    {
        if (TimaManager.now != shown)
            Show(TimaManager.now);
    }

    void Show(DateTime? time) => (shown, watchText.Text) = (time, time?.ToString(CultureInfo.InvariantCulture) ?? Unknown);
}
