/*
 * Splits a source string into plain text and styled runs in one pass, from left to right. The
 * constructor appends the text before each tag and only then applies the tag, since a run takes
 * the style in force when it is appended. Apply changes that style through the bold depth and the
 * stacks of sizes and colours, or refuses the tag, which is then appended as text. Runs index into
 * the plain text, not the source.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Porchlight.Engine;

/// <summary>Text with its b, size, color and sprite tags turned into runs. What is not a well-formed tag stays in the text.</summary>
sealed partial class RichText
{
    public const char IconCharacter = '\ufffc';

    const float LargestSize = 1000;

    static readonly Dictionary<string, uint> colorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000,
        ["blue"] = 0x0000ff,
        ["cyan"] = 0x00ffff,
        ["green"] = 0x00ff00,
        ["orange"] = 0xff8000,
        ["purple"] = 0xa020f0,
        ["red"] = 0xff0000,
        ["white"] = 0xffffff,
        ["yellow"] = 0xffff00,
    };

    readonly StringBuilder plain = new();
    readonly Stack<float> sizes = [];
    readonly Stack<Color> colors = [];
    readonly TextStyle baseStyle;
    int boldDepth;

    public RichText(string source, TextStyle style, bool readTags)
    {
        baseStyle = style;
        var done = 0;
        // The empty match counts as no success, so a source without tags to read skips the loop
        // and becomes one run at most.
        for (var tag = readTags && source.Contains('<') ? Tag.Match(source) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            Append(source[done..tag.Index]);
            done = tag.Index + tag.Length;
            if (!Apply(tag))
                Append(tag.Value);
        }

        Append(source[done..]);
        Plain = plain.ToString();
    }

    public string Plain { get; }
    public List<TextRun> Runs { get; } = [];

    /// <summary>
    /// A value follows an equals sign or starts directly with #, so a tag holding only #ff0000 has
    /// an empty name and is read as a colour.
    /// </summary>
    [GeneratedRegex("""<(?<tag>/?[a-z]*)(?:(?:=|(?=#))"?(?<value>[^"<> ]+)"?)?"""
        + """(?: +(?:index=(?<index>[0-9]{1,4})|name="?(?<name>[^"<>]+)"?))?>""")]
    static partial Regex Tag { get; }

    TextStyle Style => new(
        sizes.TryPeek(out var size) ? size : baseStyle.Size,
        boldDepth > 0 ? FontWeight.ExtraBold : baseStyle.Weight,
        colors.TryPeek(out var color) ? color : null);

    static Color? ParseColor(string value)
    {
        if (colorNames.TryGetValue(value, out var named))
            return Color.Hex(named);
        if (value is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return null;
        // Eight digits end in the alpha: #ff000080 gives ff0000 at 128/255.
        return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8, (bits & 0xff) / 255f);
    }

    static IconName ParseIcon(Match tag, string value)
    {
        // A bare number is an index into the label's own icons; other text names a set.
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var ownIndex))
            return new(null, null, ownIndex);
        var (name, index) = (tag.Groups["name"], tag.Groups["index"]);
        return new(
            value == "" ? null : value,
            name.Success ? name.Value : null,
            index.Success ? int.Parse(index.Value, CultureInfo.InvariantCulture) : 0);
    }

    float? ParseSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            return null;
        // With a base of 40, 50% gives 20, +10 gives 50 and 60 stays 60; an enclosing size tag
        // does not count.
        var size = value switch
        {
            [.., '%'] => baseStyle.Size * number / 100,
            ['+' or '-', ..] => baseStyle.Size + number,
            _ => number,
        };
        return Math.Clamp(size, 1, LargestSize);
    }

    bool Apply(Match tag)
    {
        var value = tag.Groups["value"].Value;
        switch (tag.Groups["tag"].Value)
        {
            case "b": boldDepth++; break;
            // A closing tag with nothing open changes no style, but still vanishes from the text.
            case "/b": boldDepth = Math.Max(0, boldDepth - 1); break;
            case "size" when ParseSize(value) is { } size: sizes.Push(size); break;
            case "/size": sizes.TryPop(out _); break;
            case "color" or "" when ParseColor(value) is { } color: colors.Push(color); break;
            case "/color": colors.TryPop(out _); break;
            case "sprite": Append($"{IconCharacter}", ParseIcon(tag, value)); break;
            default: return false;
        }

        return true;
    }

    void Append(string text, IconName? icon = null)
    {
        // The run's start is the length before the text is appended, so this must come first.
        if (text.Length > 0)
            Runs.Add(new(plain.Length, text.Length, Style, icon));
        plain.Append(text);
    }
}
