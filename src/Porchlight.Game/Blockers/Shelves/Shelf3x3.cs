namespace Porchlight.Blockers;

/// <summary>A dresser: a shelf of nine cells with room for nine items.</summary>
public sealed class Shelf3x3 : Shelf2x2
{
    public override IEnumerable<Int2> Shape() => BigObjectHelper.Shape3x3();

    public override int GetLayerCount() => 9;
}
