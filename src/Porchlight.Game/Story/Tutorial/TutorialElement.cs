namespace Porchlight.Story;

/// <summary>A piece of the hub that appears with a level, a passed tutorial, or both.</summary>
public sealed class TutorialElement : UnlockableElement
{
    public int requiredLevel;
    public TutorialType tutorialKey = TutorialType.NA;
    public Operation operation;
    public bool forceDisable;

    public enum Operation { And, Or }

    /// <summary>Beyond the required level the tutorial no longer counts.</summary>
    public override void Refresh(int currentLevel)
    {
        var isPassed = tutorialKey == TutorialType.NA || Manager.Get<TutorialManager>().GetIsTutorialPassed($"{tutorialKey}");
        var isReached = currentLevel >= requiredLevel;
        var isEarned = operation == Operation.Or ? isPassed || isReached : isPassed && isReached;
        Owner.Active = !forceDisable && (isEarned || currentLevel > requiredLevel);
    }
}
