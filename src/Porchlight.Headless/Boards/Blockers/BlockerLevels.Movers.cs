/*
 * Builds boards on which something travels: a walker, mice, or chips that have to reach holders.
 * Except for the mice, they go through Fed, which sets a generator condition named after the chip
 * to be supplied.
 */
namespace Porchlight.Headless;

public static partial class BlockerLevels
{
    /// <summary>
    /// Read from the bottom row, the path runs from the walker at column 1 to column 2, up one row,
    /// and right to the target at column 3.
    /// </summary>
    public static TextBoard CatWalk => Fed("WalkingObjectMovementChipCond", "? w ?p tp w ?\n? cp ?p w ? ?")
        .With('c', Symbol.Block("WalkingObject"))
        .With('p', Symbol.Modifier("WalkingObjectPath"))
        .With('t', Symbol.Block("WalkingObjectTarget"))
        .With('w', Symbol.Chip("WalkingObjectMovementChipProb"))
        .Goal("WalkingObjectTargetGoal", ("count", 1));

    public static TextBoard Mice => Above("? ? ? ? ? ?\n? h c h d ?")
        .With('h', Symbol.Block("MouseBlock"))
        .With('c', Symbol.Block("MouseBlockDestroyable", ("layer", 4)))
        .With('d', Symbol.Block("MouseBlockDestroyable", ("layer", 2)))
        .Goal("MouseGoal", ("count", 3), ("mouse_count", 2));

    /// <summary>
    /// One ingredient lies on the board but the target is 2, so the generators have to supply
    /// another.
    /// </summary>
    public static TextBoard Cakes => Dropping("Ingredient", "? ? i ? ? ?\n?e ?e ?e ?e ?e ?e")
        .With('e', Symbol.Modifier("IngredientHolder"))
        .Goal("IngredientsGoal", ("target", 2), ("active", 2));

    public static TextBoard Goldfish => Dropping("IngredientFishChip", "? ? i ? ? ?\n? ? ? ? ? ?\nb b b b b b")
        .With('b', Symbol.Block("IngredientFishHolder"))
        .Goal("IngredientsFishGoal", ("target", 2), ("active", 2));

    /// <summary>
    /// One name serves both the generator condition and the sign i, so the chip on the board and
    /// the chip that drops stay the same.
    /// </summary>
    static TextBoard Dropping(string chip, string rows) => Fed(chip, rows).With('i', Symbol.Chip(chip));

    /// <summary>A board whose generators also drop a chip for as long as that chip asks for it.</summary>
    static TextBoard Fed(string chip, string rows) => new TextBoard($"? ? ? ? ? ?\n? ? ? ? ? ?\n? ? ? ? ? ?\n{rows}")
        .With('v', Symbol.Modifier("Generator", ($"condition_{chip}", true)))
        .Refilled()
        .Colors(4)
        .Moves(60);
}
