namespace Porchlight.Blockers;

/// <summary>Coats of paint over a chip. It has one look, whatever the level asks for.</summary>
public sealed class Paint : Sandwich
{
    public override bool CanItContainChip() => true;

    public override int GetLayerCount() => 3;

    public override void LateChangeGraphicVersion(int version) { }

    protected override void ShowLayer(int layer) => Relayer(this, layer);

    // The last coat bursts with the destroy sequence.
    protected override void ScatterPieces()
    {
        if (!destroying)
            PlayEffect();
    }
}
