/*
 * Ties a list of parameters to a cell's coordinate, which must be present in the XML.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>What a level extension stores for one cell.</summary>
public sealed class SlotExtension(Int2 coord)
{
    public Int2 coord = coord;
    public List<LevelParameter> parameters = [];

    public LevelParameter this[string name] => parameters.FindOrAdd(name);

    public static SlotExtension Deserialize(XElement element) =>
        new(element.ReadCell("coord")) { parameters = element.ReadParameters("param") };

    /// <summary>
    /// Fills an element that the caller has created and named. It must not have a "coord" yet,
    /// since adding a second attribute of that name throws.
    /// </summary>
    public XElement Serialize(XElement element)
    {
        element.Add(new XAttribute("coord", coord.ToString()), parameters.SerializeAll("param"));
        return element;
    }

    public SlotExtension Clone() => new(coord) { parameters = parameters.CloneAll() };
}
