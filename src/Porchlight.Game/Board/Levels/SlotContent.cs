/*
 * Stores a cell's content as a template name, a kind and parameters, and converts that record to
 * and from XML.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>The stored form of one thing in a cell: the name of its template and its parameters.</summary>
public sealed class SlotContent(string name, SlotContent.Type type)
{
    public string name = name;
    public Type type = type;
    /// <summary>
    /// Not written by Serialize: SlotSettings stores it once on the cell and hands it to each
    /// content on reading.
    /// </summary>
    public int sublevelIndex;
    public List<LevelParameter> parameters = [];

    /// <summary>
    /// Files hold the number, so the order is part of the format: Chip is 0 and Unknown is 3.
    /// </summary>
    public enum Type { Chip, Block, Modifier, Unknown }

    /// <summary>
    /// Even a read adds a missing parameter, which Serialize then writes; HasParameter looks
    /// without adding.
    /// </summary>
    public LevelParameter this[string name] => parameters.FindOrAdd(name);

    public static Type GetContentType(ISlotContent? content) => content switch
    {
        IChip => Type.Chip,
        IBlock => Type.Block,
        ISlotModifier => Type.Modifier,
        _ => Type.Unknown,
    };

    public static SlotContent Deserialize(XElement element) =>
        new(element.ReadText("name"), (Type)element.ReadInt("type")) { parameters = element.ReadParameters("p") };

    public XElement Serialize(string elementName) =>
        new(elementName, new XAttribute("name", name), new XAttribute("type", (int)type), parameters.SerializeAll("p"));

    public bool HasParameter(string name) => parameters.Named(name) is not null;

    public SlotContent Clone() => new(name, type) { sublevelIndex = sublevelIndex, parameters = parameters.CloneAll() };
}
