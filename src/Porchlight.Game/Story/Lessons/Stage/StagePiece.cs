namespace Porchlight.Lessons;

/// <summary>Something on a lesson's canvas that comes and goes with a clip, and is inactive in between.</summary>
public abstract class StagePiece : ILiveContent, IAnimated
{
    public ContentAnimator animator => field ??= Owner.Require<ContentAnimator>();

    public IEnumerable<string> GetAnimationNames() => [Dialogue.ShowClip, Dialogue.HideClip];

    public IEnumerator Show()
    {
        Owner.Active = true;
        yield return animator.PlayAndWait(Dialogue.ShowClip);
    }

    public IEnumerator Hide()
    {
        yield return animator.PlayAndWait(Dialogue.HideClip);
        Owner.Active = false;
    }
}
