namespace Porchlight.Blockers;

/// <summary>A paper star of four cells, which loses a point to each hit and throws nothing.</summary>
public sealed class Piniata : DogTreatContainer
{
    public override int GetLayerCount() => 6;
}
