using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>A step about some cells of the board, which its file lists as "(1, 2);(2, 2)".</summary>
public abstract class CellsStep : ActionInfo
{
    const char Separator = ';';

    public List<Int2> slots = [];

    public override void Serialize(XElement element) =>
        element.SetAttributeValue("slots", slots.Count > 0 ? string.Join(Separator, slots) : null);

    public override void Deserialize(XElement element) =>
        slots = [.. element.ReadText("slots", "").Split(Separator, StringSplitOptions.RemoveEmptyEntries).Select(Int2.Parse)];
}
