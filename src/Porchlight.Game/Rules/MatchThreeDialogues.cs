namespace Porchlight.Rules;

/// <summary>Lets the level's dialogue hold back the control, the passive boosters and the hints.</summary>
public sealed class MatchThreeDialogues(MatchThreeSwapRule rule)
{
    /// <summary>True from the start on a level that has no dialogue.</summary>
    public bool dialogueEnded = rule.actionList.Count == 0;

    public float timeDialogueEnded = rule.actionList.Count == 0 ? 0 : float.MaxValue;

    public void Initialize()
    {
        Dialogue.onDialogFinish += OnDialogueFinished;
        Dialogue.StartDialogue(LevelDesign.selected.name, OnTriedToShow, OnDialogueEnded);
    }

    public void OnDialogueEnded() => (dialogueEnded, timeDialogueEnded) = (true, Clock.Time);

    public void OnDialogueFinished()
    {
        // Any other level ran its passive boosters when the board was ready. One whose lesson holds the board keeps them until
        // it lets go, or they would land only on the cells that the lesson leaves open.
        if (rule.passiveBoostersAfterDialogue)
            rule.StartPassiveBoostersRoutine();
        StopListening();
    }

    public void StopListening() => Dialogue.onDialogFinish -= OnDialogueFinished;

    void OnTriedToShow()
    {
        OnDialogueEnded();
        rule.Input.EnableControl();
    }
}
