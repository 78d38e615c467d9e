/*
 * Builds boards for objects that span several cells, on six columns under the three plain rows
 * that Above adds. For the pig, the shell, the shelves and the larger treats, the sign stands on
 * the lower-left cell and dots blank the chips in the rest of the footprint. Each read builds a
 * new board, and Named finds it by the property's name.
 */
namespace Porchlight.Headless;

public static partial class BlockerLevels
{
    public static TextBoard PiggyBankAndShell => Above("? . . ? . .\n? p . ? s .")
        .With('p', Symbol.BigObject("BigPig", ("layer", 4)))
        .With('s', Symbol.BigObject("Shell"))
        .Goal("BigPigGoal", ("count", 1))
        .Goal("ShellGoal", ("count", 2));

    public static TextBoard Shelves => Above("? ? ? . . .\n. . ? . . .\ns . ? d . .")
        .With('s', Symbol.BigObject("Shelf2x2", ("layer", 2)))
        .With('d', Symbol.BigObject("Shelf3x3", ("layer", 4), ("sprite", 3), ("random", true)))
        .Goal("Shelf2x2Goal", ("count", 1))
        .Goal("Shelf3x3Goal", ("count", 1));

    public static TextBoard Treats => Above("? ? ? ? ? ?\n. . ? ? . .\nh . b ? p .")
        .With('h', Symbol.BigObject("DogTreat2x2"))
        .With('p', Symbol.BigObject("Piniata"))
        .With('b', Symbol.Chip("DogTreat1x1"))
        .Goal("DogTreat2x1Goal", ("count", 1))
        .Goal("DogTreat1x1Goal", ("count", 1))
        .Goal("PiniataGoal", ("count", 1));

    /// <summary>
    /// The bear's cells keep their question marks, so plain chips stay there together with it.
    /// </summary>
    public static TextBoard BearInMud => Above("? ? ?m ?m ? ?\n? ? ?m ? ? ?\n? ? ?b ? ? ?")
        .With('m', Symbol.Modifier("Dirt", ("layer", 1)))
        .With('b', Symbol.BigObject("GummyBear"))
        .Goal("GummyBearGoal");

    /// <summary>
    /// A blind of length 3 starts in row 2 and reaches row 0, so the right one ends on the
    /// ingredient and its holder.
    /// </summary>
    public static TextBoard Blinds => Above("?r ? ? ? ? ?n\n? ? ? ? ? ?\n? ? ? ? ? ie")
        .With('r', Symbol.Block("WindowBlind", ("blindLength", 3), ("windowBlindColor", ItemColor.Red)))
        .With('n', Symbol.Block("WindowBlind", ("blindLength", 3), ("windowBlindColor", ItemColor.Universal)))
        .With('i', Symbol.Chip("Ingredient"))
        .With('e', Symbol.Modifier("IngredientHolder"))
        .Goal("WindowBlindGoal", ("target", 1));
}
