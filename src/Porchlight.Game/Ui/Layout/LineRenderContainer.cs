namespace Porchlight.Ui;

/// <summary>The lines of a drawing, with the points of each.</summary>
public sealed class LineRenderContainer : Component
{
    public List<LineRenderer> lineRenderers = [];
    public List<List<Vector3>> points = [];
}
