/*
 * Turns the two hands from a repeating timer and, when the hour changes while the clock is
 * running, starts a routine that triggers the cuckoo once for each hour of a twelve-hour dial.
 */
namespace Porchlight.Rooms;

/// <summary>A wall clock that shows the player's time and calls the hours.</summary>
public sealed class ClockSim : Component
{
    public const string CuckooTrigger = "cuckoo";

    const float TickSeconds = 0.6f;
    const float CallSeconds = 0.6f;

    public required SceneObject hour;
    public required SceneObject minutes;

    bool cuckooShown;
    int lastHour;

    public void SetTime()
    {
        var now = Clock.Now;
        // Half a degree a minute, in whole degrees: 15:40 gives 20 + 450 = 470, one full turn and
        // 110.
        hour.LocalAngle = now.Minute / 2 + 30 * now.Hour;
        minutes.LocalAngle = 6 * now.Minute;
        if (now.Hour != lastHour && IsRunning && !cuckooShown)
            StartRoutine(ShowCuckoo(now.Hour % 12 is > 0 and var count ? count : 12));
        lastHour = now.Hour;
    }

    protected override void OnFirstFrame()
    {
        // Set before the first SetTime, so that opening the room does not count as a new hour.
        lastHour = Clock.Now.Hour;
        SetTime();
        Timers.Every(TickSeconds, SetTime).AddTo(this);
    }

    // Hiding the room ends the routine before it can say so.
    protected override void OnDisabled() => cuckooShown = false;

    IEnumerator ShowCuckoo(int count)
    {
        cuckooShown = true;
        for (var call = 0; call < count && Owner.Find<Animator>() is { } animator; call++)
        {
            animator.SetTrigger(CuckooTrigger);
            yield return Wait.Seconds(CallSeconds);
        }

        cuckooShown = false;
    }
}
