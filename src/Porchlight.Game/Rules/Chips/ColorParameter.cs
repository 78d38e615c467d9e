/*
 * Moves a chip's colour between level XML, as a number, and the slot content.
 */
using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>How a chip's colour is stored in a level.</summary>
public static class ColorParameter
{
    const string Name = "color";

    public static ItemColor Of(SlotContent content) => content[Name].ItemColor;

    public static void Write(XElement element, ItemColor color) => element.SetAttributeValue(Name, (int)color);

    /// <summary>
    /// A missing attribute casts to null and so becomes Unknown instead of failing.
    /// </summary>
    public static void Read(XElement element, SlotContent content) =>
        content[Name].ItemColor = (ItemColor?)(int?)element.Attribute(Name) ?? ItemColor.Unknown;
}
