namespace Porchlight.Ui;

/// <summary>An overlay that covers the screen until its caller has finished changing what lies underneath.</summary>
public abstract class CoveringContent : OverlayContent
{
    bool hasCovered;

    protected abstract bool IsReady { get; }

    /// <summary>The cover plays again after the canvas has been switched off, but the caller's work is done only once.</summary>
    protected void OnCovered(Action work, Action uncover)
    {
        if (!hasCovered)
        {
            hasCovered = true;
            work();
        }

        StartRoutine(AwaitReadiness(uncover));
    }

    IEnumerator AwaitReadiness(Action uncover)
    {
        while (!IsReady)
            yield return Wait.EndOfFrame;
        uncover();
    }
}
