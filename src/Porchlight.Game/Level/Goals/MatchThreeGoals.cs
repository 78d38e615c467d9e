/*
 * Hands the session's goals to the overlay manager and lets a coroutine wait until the callback
 * reports them shown; without a manager the callback runs at once, so that the wait still ends.
 */
namespace Porchlight.Level;

/// <summary>The rule's part that shows the goals before the first move.</summary>
public sealed class MatchThreeGoals
{
    public MultiplierType multiplierType;

    public void ShowGoals(MinigameType type, MultiplierType multiplier, Action onGoalsShown)
    {
        if (Manager.Find<OverlayManager>() is { } overlays)
            overlays.ShowGoals(type, multiplier, SessionInfo.current.GetGoals(), onGoalsShown);
        else
            onGoalsShown();
    }

    public IEnumerator WaitForGoalsShown()
    {
        var isShown = false;
        ShowGoals(SessionInfo.current.mingameType, multiplierType, () => isShown = true);
        yield return Wait.Until(() => isShown);
    }
}
