using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>The stored form of an object that covers several cells, counted from its anchor <see cref="position"/>.</summary>
public sealed class BigObjectSettings(SlotContent content, Int2 position)
{
    public int sublevelIndex;
    public SlotContent content = content;
    public Int2 position = position;

    public static BigObjectSettings Deserialize(XElement element) =>
        new(SlotContent.Deserialize(element.RequireChild("c")), element.ReadCell("position"))
        {
            sublevelIndex = element.ReadInt("sublevelIndex", 0),
        };

    public XElement Serialize(string elementName) => new(elementName,
        new XAttribute("position", position.ToString()), new XAttribute("sublevelIndex", sublevelIndex), content.Serialize("c"));
}
