namespace Porchlight.Story;

/// <summary>The stage's own shade, which comes and goes with the dialogue whatever background is up.</summary>
public sealed class DialogueBackground : Component
{
    public void Show() => Owner.Require<Animator>().SetTrigger(StageMotion.Show);

    public void Hide() => Owner.Require<Animator>().SetTrigger(StageMotion.Hide);
}
