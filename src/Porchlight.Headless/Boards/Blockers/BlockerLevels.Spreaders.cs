/*
 * Builds boards for chips and blockers that spread, spawn, count down or clean up, and for ground
 * layers and a flood. Each property passes only its lowest rows to Above, binds the letters and
 * adds goals and level settings. Above is also used by the other parts of this class, so a change
 * to it alters their boards too.
 */
namespace Porchlight.Headless;

public static partial class BlockerLevels
{
    public static TextBoard Stones => Above("s o p f l ?")
        .With('s', Symbol.Chip("StoneChip", ("sprite", 1)))
        .With('o', Symbol.Chip("Origami"))
        .With('p', Symbol.Chip("Perfume"))
        .With('f', Symbol.Chip("Snowflake"))
        .With('l', Symbol.Chip("LavaChip"))
        .Goal("OrigamiGoal", ("count", 1))
        .Goal("SnowflakeGoal", ("count", 1))
        .Goal("LavaChipGoal", ("count", 1));

    /// <summary>
    /// No stone chip lies here at the start, so the two that the goal wants have to come from the
    /// small generator, whose stone flag is set.
    /// </summary>
    public static TextBoard Spawners => Above("t ? k ? j u")
        .With('t', Symbol.Block("LayeredChipSpawner", ("layer", 2), ("objectsToSpawn", 2), ("chipToSpawn", "Perfume")))
        .With('j', Symbol.Block("LayeredSimpleChipSpawner", ("layer", 2), ("objectsToSpawn", 4), ("color", "Blue")))
        .With('k', Symbol.Block("SmallGenerator", ("stone", true)))
        .With('u', Symbol.Block("UndeadBlocker"))
        .Goal("StoneChipGoal", ("count", 2));

    public static TextBoard ClocksAndPigs => Above("? a = p e ?")
        .With('a', Symbol.Chip("Dynamite", ("color", ItemColor.Red), ("layer", 40)))
        .With('p', Symbol.Chip("Pig"))
        .With('e', Symbol.Chip("Dodiz"))
        .Goal("DynamiteGoal", ("count", 1))
        .Goal("PigGoal", ("count", 1));

    public static TextBoard DustAndBrooms => Above("b b ? b ? ?\nd d d b ? e")
        .With('b', Symbol.Chip("Broom"))
        .With('d', Symbol.Block("Dust", ("health", 3)))
        .With('e', Symbol.Block("Dust", ("health", 2)))
        .Set("broomProb", 0.3)
        .Goal("DustGoal");

    public static TextBoard IceAndWater => Above("?w ?w ? ?i ?i ?")
        .With('i', Symbol.Block("Ice"))
        .With('w', Symbol.Modifier("Water"))
        .Set("iceTargetPriority", "Default")
        .Goal("IceGoal");

    /// <summary>
    /// Layers 1, 2 and 3 of each kind stand side by side over plain chips, with layer 1 twice, so
    /// each depth can be compared on one board.
    /// </summary>
    public static TextBoard MudAndGrass => Above("? ?a ?b ?c ?a ?\n? ?d ?e ?f ?d ?\n? ? ? ? ? ?")
        .With('a', Symbol.Modifier("Dirt", ("layer", 1)))
        .With('b', Symbol.Modifier("Dirt", ("layer", 2)))
        .With('c', Symbol.Modifier("Dirt", ("layer", 3)))
        .With('d', Symbol.Modifier("GrowingGrass", ("layer", 1)))
        .With('e', Symbol.Modifier("GrowingGrass", ("layer", 2)))
        .With('f', Symbol.Modifier("GrowingGrass", ("layer", 3)))
        .Goal("DirtGoal")
        .Goal("GrowingGrassGoal");

    /// <summary>
    /// The bottom row carries v, the sign that Fed binds to a generator; no With here binds it.
    /// </summary>
    public static TextBoard Flood => Above("? ? b ? ? ?\n?v ?v ?v ?v ?v ?v")
        .With('b', Symbol.Chip("LifeBuoyChip", ("color", ItemColor.Blue)))
        .Goal("FloodGoal", ("count", 3));

    /// <summary>
    /// The three plain rows are six cells wide, so the rows given have to be six wide too. One row
    /// makes a board four high, three rows make one six high.
    /// </summary>
    static TextBoard Above(string rows) => Easy($"? ? ? ? ? ?\n? ? ? ? ? ?\n? ? ? ? ? ?\n{rows}");
}
