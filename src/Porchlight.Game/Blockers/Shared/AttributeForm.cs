/*
 * Moves named values between an XML element and a content record. Blockers read the record by the
 * same names at setup, so each name has to agree in writing, reading and setup.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>Writes a blocker's level parameters as attributes and reads them back, for level tools.</summary>
public static class AttributeForm
{
    public const string Layer = "layer";
    public const string GraphicSet = "sprite";

    /// <summary>
    /// Replaces an attribute that is already there; a null value removes it, as SetAttributeValue
    /// does.
    /// </summary>
    public static void Write(this XElement element, params ReadOnlySpan<(string Name, object Value)> attributes)
    {
        foreach (var (name, value) in attributes)
            element.SetAttributeValue(name, value);
    }

    /// <summary>
    /// Sets only the names it is given, and leaves the record's other parameters alone.
    /// </summary>
    public static void ReadInts(this SlotContent record, XElement element, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            record[name].Int = element.ReadInt(name);
    }

    public static void ReadTexts(this SlotContent record, XElement element, params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            record[name].Text = element.ReadText(name);
    }
}
