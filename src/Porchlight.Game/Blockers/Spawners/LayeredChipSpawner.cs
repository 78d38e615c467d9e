namespace Porchlight.Blockers;

/// <summary>The trunk, which scatters whatever template the level names.</summary>
public sealed class LayeredChipSpawner : LayeredSpawner
{
    public string chipToSpawn = ChipNames.Plain;

    protected override string ThrownAttribute => nameof(chipToSpawn);

    protected override string Thrown { get => chipToSpawn; set => chipToSpawn = value; }

    protected override ISlotContent? GetChip() => Content.GetTemplate<ISlotContent>(chipToSpawn);
}
