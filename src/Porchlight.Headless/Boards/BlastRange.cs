namespace Porchlight.Headless;

/// <summary>Square boards without a match, on which special chips can be set off undisturbed.</summary>
public static class BlastRange
{
    const string Colors = "RGBYPO";

    /// <summary>Puts the signs side by side, the last one in the middle. A colour bomb aims at red.</summary>
    public static TextBoard With(string signs, int size = 7)
    {
        var rows = Enumerable.Range(0, size).Reverse().Select(y => string.Join(' ', Enumerable.Range(0, size).Select(x => Sign(x, y))));
        return new TextBoard(string.Join('\n', rows)).With('@', Symbol.Chip(Rules.ChipNames.ColorBomb, ("color", ItemColor.Red)));

        char Sign(int x, int y) =>
            y == size / 2 && size / 2 - x is >= 0 and var back && back < signs.Length
                ? signs[^(back + 1)]
                : Colors[(x + 2 * y) % Colors.Length];
    }
}
