using System.Runtime.CompilerServices;

namespace Porchlight.Headless;

/// <summary>A date that moves only when told to. It lies in a box, which every copy of the game's code can share.</summary>
public sealed class VirtualCalendar(StrongBox<DateTimeOffset> now) : TimeProvider
{
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => now.Value;

    public void Advance(TimeSpan time) => now.Value += time;
}
