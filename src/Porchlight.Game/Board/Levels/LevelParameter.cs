/*
 * Keeps one named value in several forms side by side and carries them to and from XML. Int and
 * Bool are views of Float, so setting one changes what the others read. Serialize leaves out an
 * empty name, a zero cell and an empty text, and Deserialize restores the same defaults when they
 * are absent.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>A named value that a level file hands to a content, a goal, an extension or the level itself.</summary>
public sealed class LevelParameter(string name)
{
    const string ListName = "predefined_elements";
    const char ListSeparator = '|';

    public string name = name;
    public float Float;
    public ItemColor ItemColor = ItemColor.Unknown;
    public Int2 Coordinate;
    public string Text = "";
    public List<string>? List;

    public int Int
    {
        // Halves go to the even neighbour: 2.5 reads as 2, and 3.5 as 4.
        get => (int)MathF.Round(Float, MidpointRounding.ToEven);
        set => Float = value;
    }

    public bool Bool
    {
        // Only exactly 1 is true; 2 and 0.5 both read as false.
        get => Float == 1;
        set => Float = value ? 1 : 0;
    }

    public static LevelParameter Deserialize(XElement element)
    {
        // The name is read first because it decides whether the text is also split into a list.
        var name = element.ReadText("name", "");
        return new(name)
        {
            Float = element.ReadFloat("value", 0),
            Coordinate = element.ReadCell("coord", Int2.zero),
            ItemColor = (ItemColor)element.ReadInt("color", (int)ItemColor.Unknown),
            Text = element.Value,
            List = name == ListName && element.Value.Length > 0 ? [.. element.Value.Split(ListSeparator)] : null,
        };
    }

    public XElement Serialize(string elementName)
    {
        var element = new XElement(elementName);
        Serialize(element);
        return element;
    }

    public void Serialize(XElement element)
    {
        element.SetAttributeValue("name", name.Length > 0 ? name : null);
        element.SetAttributeValue("value", Float);
        element.SetAttributeValue("coord", Coordinate != Int2.zero ? Coordinate.ToString() : null);
        element.SetAttributeValue("color", (int)ItemColor);
        // A list that is not null wins over Text, so a later change to Text alone is not written.
        if ((List is null ? Text : string.Join(ListSeparator, List)) is { Length: > 0 } text)
            element.Value = text;
    }

    /// <summary>A copy that shares <see cref="List"/>.</summary>
    public LevelParameter Clone() => (LevelParameter)MemberwiseClone();
}
