namespace Porchlight.Blockers;

/// <summary>A block that loses its top picture to each hit.</summary>
public class Sandwich : StackedBlock
{
    public override string StatName => $"{TypeName}{graphicSet}";

    public override int GetLayerCount() => 6;

    protected override bool FeelsMatchOf(ISlotContent chip) => slot.isActiveSlot;

    protected override bool ShowsPicture(int picture, int current) => picture == 0 || picture == current;
}
