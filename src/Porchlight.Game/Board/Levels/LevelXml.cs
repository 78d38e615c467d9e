/*
 * Gives the level records typed readers for XML attributes and children. Most readers hand a
 * parser to Read, which finds the attribute or takes the fallback, and Parse then runs the parser
 * and turns its failures into one kind of exception. A fallback covers only an absent attribute:
 * one that is present but malformed throws even when a fallback was given.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>Reads the values of a level file; whatever is missing or malformed is a <see cref="FormatException"/> that names it.</summary>
/// <remarks>An attribute is required unless a fallback is given.</remarks>
public static class LevelXml
{
    public static string ReadText(this XElement element, string name, string? fallback = null) =>
        element.Attribute(name)?.Value ?? fallback ?? throw Missing(element, name);

    public static int ReadInt(this XElement element, string name, int? fallback = null) =>
        element.Read(name, text => int.Parse(text, CultureInfo.InvariantCulture), fallback);

    public static float ReadFloat(this XElement element, string name, float? fallback = null) => element.Read(name, ParseFloat, fallback);

    /// <summary>
    /// An absent attribute gives null, and "1,2.5" gives two numbers. An empty piece, as in "1,,2",
    /// is malformed.
    /// </summary>
    public static float[]? ReadFloats(this XElement element, string name) =>
        element.Attribute(name) is { } attribute ? Parse(attribute, text => text.Split(',').Select(ParseFloat).ToArray()) : null;

    /// <summary>A flag stored as a digit: only "1" is true.</summary>
    public static bool ReadBit(this XElement element, string name, bool? fallback = null) =>
        element.Read(name, text => text == "1", fallback);

    /// <summary>A flag stored as "true" or "false".</summary>
    public static bool ReadBool(this XElement element, string name, bool? fallback = null) => element.Read(name, bool.Parse, fallback);

    public static Int2 ReadCell(this XElement element, string name, Int2? fallback = null) => element.Read(name, Int2.Parse, fallback);

    /// <summary>
    /// The fallback is for an absent attribute, and whenEmpty for one that is present with no text.
    /// Without whenEmpty, an empty text counts as malformed.
    /// </summary>
    public static T ReadEnum<T>(this XElement element, string name, T fallback, T? whenEmpty = null) where T : struct, Enum =>
        element.Read<T>(name, text => text.Length == 0 && whenEmpty is { } value ? value : Enum.Parse<T>(text), fallback);

    public static XElement RequireChild(this XElement element, string name) => element.Element(name) ?? throw Missing(element, name);

    /// <summary>Every child of a container is one of its records, whatever it is called.</summary>
    public static List<T> ReadAll<T>(this XElement? container, Func<XElement, T> read) => [.. container?.Elements().Select(read) ?? []];

    /// <summary>
    /// Takes direct children only, in document order. Repeated names are all kept, and lookups by
    /// name then find the first.
    /// </summary>
    public static List<LevelParameter> ReadParameters(this XElement element, string childName) =>
        [.. element.Elements(childName).Select(LevelParameter.Deserialize)];

    /// <summary>
    /// Parsing alone would let "NaN" through and turn "1e99" into infinity, so numbers that are not
    /// finite are refused here. Parse adds the element and attribute to the bare exception.
    /// </summary>
    static float ParseFloat(string text) =>
        float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture) is var number && float.IsFinite(number)
            ? number
            : throw new FormatException();

    /// <summary>
    /// The struct constraint makes T? a real nullable, so a fallback of 0 or false is told apart
    /// from no fallback.
    /// </summary>
    static T Read<T>(this XElement element, string name, Func<string, T> parse, T? fallback) where T : struct =>
        element.Attribute(name) is { } attribute ? Parse(attribute, parse) : fallback ?? throw Missing(element, name);

    static T Parse<T>(XAttribute attribute, Func<string, T> parse)
    {
        try
        {
            return parse(attribute.Value);
        }
        catch (Exception fault) when (fault is FormatException or OverflowException or ArgumentException)
        {
            // Overflow comes from integers such as "3000000000", and ArgumentException from
            // unknown enum names. The attribute prints as its name and value, so the message shows
            // the offending text.
            throw new FormatException($"<{attribute.Parent?.Name}> has a malformed {attribute}.", fault);
        }
    }

    static FormatException Missing(XElement element, string name) => new($"<{element.Name}> lacks \"{name}\".");
}
