namespace Porchlight.Level;

/// <summary>
/// Draws the picture of a multi-level board where the board's camera draws any other board: over the whole interface while the
/// board is raised, the dim of a booster in use included, and in its place beneath the popups while they lower it. In the
/// interface's own order, a booster's dim greyed out the widest boards and what flew over them.
/// </summary>
public sealed class BoardImageOrder : Component
{
    /// <summary>Over the main canvas and the overlays, which are drawn at order 0 by the interface's camera.</summary>
    public const int OverTheInterface = 10;

    Canvas canvas = null!;

    protected override void OnCreated() => canvas = Owner.Require<Canvas>();

    protected override void OnLateUpdate()
    {
        var raised = BoardCameras.IsRaised;
        if (canvas.OverridesSorting != raised)
            canvas.OverridesSorting = raised;
    }
}
