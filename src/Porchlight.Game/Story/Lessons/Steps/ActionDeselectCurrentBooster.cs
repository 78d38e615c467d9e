namespace Porchlight.Story;

/// <summary>Puts back the button that <see cref="ActionHighlightBooster"/> has lifted.</summary>
public sealed class ActionDeselectCurrentBooster : PlainStep
{
    public override IEnumerator Logic()
    {
        Manager.Get<OverlayManager>().Deselect();
        yield return null;
    }
}
