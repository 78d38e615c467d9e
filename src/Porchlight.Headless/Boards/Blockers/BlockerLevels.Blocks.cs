namespace Porchlight.Headless;

public static partial class BlockerLevels
{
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
}
