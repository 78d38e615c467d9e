using static Porchlight.Blockers.LooseChipTemplates;

namespace Porchlight.Blockers;

/// <summary>The chips that break beside a match, with their goals.</summary>
public static class StoneTemplates
{
    public const string Stone = nameof(StoneChip);
    public const string Origami = "Origami";
    public const string Perfume = "Perfume";
    public const string Snowflake = "Snowflake";

    /// <summary>The debris of each look of the stone.</summary>
    public static IEffect[] Rubble { get; } =
        [Bursts.Debris("BoulderBurst", Color.Hex(0xa3a1b6)), Bursts.Debris("CairnBurst", Color.Hex(0xdcb878))];

    // Snowflakes and coals are of the one type whose picture no graphic set replaces.
    public static SceneObject[] All() =>
    [
        .. WithGoal(Stone, new StoneChip(), "stone-1", "stone_break", 0xa3a1b6),
        .. WithGoal(Origami, new StoneChip { type = StoneType.Origami }, "origami-1", "paper_crumple", 0x3fc3bd),
        .. WithGoal(Perfume, new StoneChip { type = StoneType.Perfume }, "perfume", "perfume_puff", 0xb884f0),
        .. WithGoal(Snowflake, new StoneChip { type = StoneType.Perfume }, "snowflake", "ice_break", 0xeffbff),
        .. WithGoal(ChipNames.Lava, new LavaChip { type = StoneType.Perfume, rocketEffect = Flights.Node }, "lava", "coal_hiss", 0xff8a1e),
    ];
}
