namespace Porchlight.Blockers;

/// <summary>A tulip that opens with each match of its colour. It scatters no petals.</summary>
public sealed class ColoredFlower : ColoredSandwich
{
    public override int GetLayerCount() => 3;

    protected override bool ShowsPicture(int picture, int current) => picture >= current;
}
