namespace Porchlight.Render;

// TODO(Render): the mesh.
/// <summary>Draws a set of cells as one mesh with a border.</summary>
public class SlotRenderer : ILiveContent
{
    public void Rebuild(List<Int2> coords) { }

    public void Clear() { }
}
