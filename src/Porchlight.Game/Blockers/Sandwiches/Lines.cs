namespace Porchlight.Blockers;

/// <summary>Washing lines that tie down the chip of their cell.</summary>
public sealed class Lines : Sandwich
{
    public override bool CanItContainChip() => true;
}
