/*
 * Drives the light by writing one timer value to both arrow materials, in a routine that starts on
 * the first frame and repeats without end.
 */
namespace Porchlight.Board;

// Now and then a light runs along all the arrows, so that the flow can be seen over the chips.
public sealed partial class AntiGravitation
{
    const string MainTimer = "_MainTimer";

    public required Material _normalArrow, _curvedArrow;
    public float _timerMinValue = 0.2f;
    public float _timerMaxValue = 4;
    public float _timerSpeed = 1;
    public float _waitBeforeStartingTimer = 4;
    public float _timerDelayTime = 9;

    protected override void OnFirstFrame() => StartRoutine(Pulse());

    IEnumerator Pulse()
    {
        ShowTimer(_timerMinValue);
        yield return Wait.Seconds(_waitBeforeStartingTimer);
        var pause = Wait.Seconds(_timerDelayTime);
        while (true)
        {
            // With the default values a sweep from 0.2 to 4 takes about 3.8 seconds, followed by a
            // pause of 9. The speed must be above zero, or the sweep never ends.
            for (var timer = _timerMinValue; timer < _timerMaxValue; timer += _timerSpeed * Clock.DeltaTime)
            {
                ShowTimer(timer);
                yield return null;
            }

            // The loop stops short of the maximum, so the end value is set exactly before the
            // pause.
            ShowTimer(_timerMaxValue);
            yield return pause;
        }
    }

    void ShowTimer(float timer)
    {
        _normalArrow.SetFloat(MainTimer, timer);
        _curvedArrow.SetFloat(MainTimer, timer);
    }
}
