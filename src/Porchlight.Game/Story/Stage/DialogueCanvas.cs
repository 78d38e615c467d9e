namespace Porchlight.Story;

/// <summary>The stage of one dialogue: a canvas of its own over the screens, and not a state.</summary>
public sealed partial class DialogueCanvas : Component
{
    public required DialogueBackground background;
    public required DialogueEngine.SpeechBubble speechBubble;
    public required LogoObject puzzleLogo;
    public required BigChoiceTelephone telephone;
    public required SimpleChoiceDialogue simpleChoice;

    /// <summary>For up to two options, and for three.</summary>
    public required BigChoiceCircles[] circleHolder;

    public required Button mainButton;
    public required Button skipButton;

    public Canvas canvas => Owner.Require<Canvas>();

    public void Init(Action onClick, Action onSkip)
    {
        mainButton.AddClickListener(onClick);
        puzzleLogo.button.AddClickListener(onClick);
        puzzleLogo.Owner.Active = false;
        skipButton.AddClickListener(() =>
        {
            skipButton.Interactable = false;
            onSkip();
        });
    }

    public void OnStart() => background.Show();

    public void OnEnd()
    {
        nextBackground = null;
        background.Hide();
        HideAllCharacters();
        HideObjects();
        simpleChoice.ClearChoices();
        Array.ForEach(circleHolder, holder => holder.Close());
        telephone.HideTelephone();
        skipButton.Owner.ScaleTo(0, StageMotion.HideSeconds, Ease.InQuad);
        if (speechBubble.IsUp)
            speechBubble.ForceHide();
        if (puzzleLogo.Owner.Active)
            puzzleLogo.Hide();
    }

    /// <summary>Everybody on stage reacts to what the player has picked.</summary>
    public void OnChoiceClicked(string pose)
    {
        speechBubble.Hide();
        HideObjects();
        SetPoseToAll(pose);
    }

    public void HideThings()
    {
        speechBubble.Hide();
        DeactivateAllCharacters();
        HideObjects();
    }
}
