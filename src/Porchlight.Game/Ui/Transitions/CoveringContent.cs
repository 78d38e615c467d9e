using System.Collections;

namespace Porchlight.Ui;

/// <summary>An overlay that covers the screen until its caller has finished changing what lies underneath.</summary>
public abstract class CoveringContent : OverlayContent
{
    protected abstract bool IsReady { get; }

    protected void WhenReady(Action uncover) => StartRoutine(AwaitReadiness(uncover));

    IEnumerator AwaitReadiness(Action uncover)
    {
        while (!IsReady)
            yield return Wait.EndOfFrame;
        uncover();
    }
}
