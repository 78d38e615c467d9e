namespace Porchlight.Lessons;

/// <summary>
/// Dims the screen under a lesson's line and characters while a piece of the interface is lifted for it. It stands in for the lifted
/// piece's own dim, which lies over the whole lesson and would grey out the very line that speaks of the piece.
/// </summary>
public sealed class StageDim : Component
{
    public required Image shade;

    Image? standsFor;
    Color itsColor;

    protected override void OnLateUpdate()
    {
        var lifter = Manager.Find<OverlayManager>()?.overlay.selector.Owner;
        var isLifting = lifter is { Active: true };
        shade.Enabled = isLifting;
        if (isLifting && standsFor is null)
        {
            standsFor = lifter!.Require<Image>();
            (itsColor, standsFor.Color) = (standsFor.Color, Color.Clear);
        }
        else if (!isLifting)
        {
            GiveBack();
        }
    }

    protected override void OnDisabled() => GiveBack();

    void GiveBack()
    {
        if (standsFor.Exists())
            standsFor.Color = itsColor;
        standsFor = null;
    }
}
