using System.Globalization;

namespace Porchlight.Backend;

/// <summary>A developer's display of the time that the server last gave; it stands over the hub's developer row.</summary>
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
