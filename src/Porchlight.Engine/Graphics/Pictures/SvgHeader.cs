/*
 * Takes a sprite's size, pivot and slice borders from an SVG's root attributes, so that it can be
 * laid out before anything is rasterised. Read moves to the root and has Numbers parse each
 * attribute; bad XML or numbers come out as one InvalidDataException, which Sprite.Decode turns
 * into null.
 */
using System.Globalization;
using System.Xml;

namespace Porchlight.Engine;

/// <summary>What the root element of an SVG file says, read without parsing the drawing.</summary>
readonly record struct SvgHeader(Vector2 Size, Vector2 Pivot, SliceBorder Border)
{
    /// <summary>
    /// A DOCTYPE makes the reader throw, so a picture with one counts as malformed.
    /// </summary>
    static readonly XmlReaderSettings settings = new() { DtdProcessing = DtdProcessing.Prohibit };

    public static SvgHeader Read(string name, string svg)
    {
        try
        {
            using var root = XmlReader.Create(new StringReader(svg), settings);
            root.MoveToContent();
            var size = new Vector2(Numbers(root, "width", 1)[0], Numbers(root, "height", 1)[0]);
            // The negated pattern also turns away NaN, which float.Parse accepts.
            if (size is not { X: > 0, Y: > 0 })
                throw new FormatException("Its size must be positive.");
            var slice = Numbers(root, "data-slice", 4, "0 0 0 0");
            return new(size, new(Numbers(root, "data-pivot", 2, "0.5 0.5")), new(slice[0], slice[1], slice[2], slice[3]));
        }
        catch (Exception fault) when (fault is XmlException or FormatException)
        {
            throw new InvalidDataException($"The picture \"{name}\" is malformed. {fault.Message}", fault);
        }
    }

    static float[] Numbers(XmlReader root, string attribute, int count, string fallback = "")
    {
        // "64px" gives 64. A missing width or height leaves no words and so fails the count, while
        // "50%" fails in float.Parse.
        var words = (root.GetAttribute(attribute) ?? fallback).Replace("px", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return words.Length == count
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : throw new FormatException($"Its \"{attribute}\" must hold {count} number(s).");
    }
}
