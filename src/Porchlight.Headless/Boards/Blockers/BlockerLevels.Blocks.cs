/*
 * Builds boards of blockers that take or cover single cells, handing the whole grid to Easy, which
 * adds the refill, four colours and sixty moves. A lone letter takes the cell without a plain
 * chip, while a letter after a question mark shares the cell with one. With binds each letter to a
 * symbol, and the goals have to be reachable with what the grid holds.
 */
namespace Porchlight.Headless;

public static partial class BlockerLevels
{
    /// <summary>
    /// The goal of 3 counts one box for each of x, c and b, not their 1 + 2 + 3 layers.
    /// </summary>
    public static TextBoard Boxes => Easy("""
        ? ? ? ? ? ?
        ? ? ? ? ? ?
        ? ? ? ? ? ?
        ? ? ? ? ? ?
        ? x c b u ?
        """)
        .With('x', Symbol.Block("Box", ("layer", 1)))
        .With('c', Symbol.Block("Box", ("layer", 2), ("chipToSpawn", "SimpleChip")))
        .With('b', Symbol.Block("Box", ("layer", 3), ("chipToSpawn", "GrayBomb")))
        .With('u', Symbol.Block("BushWithGoal", ("layer", 2), ("chipToSpawn", "SimpleChip")))
        .Goal("BoxGoal", ("count", 3))
        .Goal("BushWithGoalGoal", ("count", 1));

    public static TextBoard Stacks => Easy("""
        ? ?  ? ? ?  ?
        ? ?  ? ? ?  ?
        ? ?l ? ? ?p ?
        ? ?  ? ? ?  ?
        ? s  h t f  ?
        """)
        .With('s', Symbol.Block("Sandwich", ("layer", 2)))
        .With('l', Symbol.Block("Lines", ("layer", 2), ("sprite", 1)))
        .With('p', Symbol.Block("Paint", ("layer", 2)))
        .With('f', Symbol.Block("Flower", ("layer", 1), ("sprite", 2), ("flakes", 6)))
        .With('h', Symbol.Block("ColoredSandwich", ("layer", 2), ("sprite", 3)))
        .With('t', Symbol.Block("ColoredFlower", ("layer", 1), ("sprite", 4)))
        .Goal("SandwichGoal", ("count", 1))
        .Goal("ColoredFlowerGoal", ("count", 1))
        .Goal("FlowerFlakesGoal", ("flakes_count", 3));

    /// <summary>
    /// One book can meet a count of 3 because its goal counts hits.
    /// </summary>
    public static TextBoard Parlour => Easy("""
        ? ?  b  ?  ?  ?
        ? ?  ?  ?  ?  ?
        ? ?o ?g ?g ?l ?
        ? ?  ?  ?  ?  ?
        ? ?  k  ?  ?  ?
        """)
        .With('b', Symbol.Chip("LightBulb", ("layer", 2)))
        .With('l', Symbol.Block("LockBlock", ("layer", 2)))
        .With('k', Symbol.Block("Book"))
        .With('g', Symbol.Modifier("Glass", ("layer", 2)))
        .With('o', Symbol.Modifier("Bubble"))
        .Goal("LightBulbGoal", ("count", 1))
        .Goal("BookGoal", ("count", 3))
        .Goal("GlassGoal", ("count", 2));
}
