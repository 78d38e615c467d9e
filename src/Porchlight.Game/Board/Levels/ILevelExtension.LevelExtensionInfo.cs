/*
 * Keeps an extension's template with its level and cell parameters, and converts them to and from
 * XML. The list slotParameters is what gets saved; the first indexed lookup builds a dictionary
 * over it for access by coordinate. CteateAndDeserialize finds the template and has Read fill the
 * lists. Code that edits the list directly must call DropIndex, or later indexed lookups answer
 * from the old dictionary.
 */
using System.Xml.Linq;

namespace Porchlight.Board;

public abstract partial class ILevelExtension
{
    /// <summary>The stored form of one extension: its template, and its parameters for the level and for single cells.</summary>
    public sealed class LevelExtensionInfo(ILevelExtension? template)
    {
        public ILevelExtension? template = template;
        public List<LevelParameter> levelParameters = [];
        public List<SlotExtension> slotParameters = [];

        Dictionary<Int2, SlotExtension>? index;

        Dictionary<Int2, SlotExtension> Index => index ??= BuildIndex();

        public SlotExtension? this[Int2 coord, bool create = false] => create ? GetOrAddSlot(coord) : Index.GetValueOrDefault(coord);

        /// <summary>Answers null for an element without a type, which a level keeps as an empty entry.</summary>
        public static LevelExtensionInfo? CteateAndDeserialize(XElement element) =>
            element.Attribute("type") is { } type
                ? new LevelExtensionInfo(Content.GetTemplate<ILevelExtension>(type.Value)).Read(element)
                : null;

        /// <summary>
        /// Without a template the element stays bare and the parameters are left out; read back, it
        /// gives null for want of a type.
        /// </summary>
        public XElement Serialize(string elementName) =>
            template is null ? new(elementName) : new(elementName, new XAttribute("type", template.Owner.Name), SerializeParameters());

        public SlotExtension? GetSlot(Int2 coord) => slotParameters.Find(slot => slot.coord == coord);

        public SlotExtension GetOrAddSlot(Int2 coord)
        {
            // This lookup builds the index, which can swap the list, before slotParameters is used
            // below. The new record then enters both, so the index stays valid.
            if (!Index.TryGetValue(coord, out var slot))
                slotParameters.Add(Index[coord] = slot = new(coord));
            return slot;
        }

        public void ReplaceSlot(SlotExtension replacement)
        {
            slotParameters.RemoveAll(slot => slot.coord == replacement.coord);
            slotParameters.Add(replacement);
            DropIndex();
        }

        public void ClearSlots()
        {
            slotParameters.Clear();
            DropIndex();
        }

        /// <summary>Call this after changing <see cref="slotParameters"/> directly.</summary>
        public void DropIndex() => index = null;

        public LevelExtensionInfo Clone() => new(template)
        {
            slotParameters = slotParameters.ConvertAll(slot => slot.Clone()),
            levelParameters = levelParameters.CloneAll(),
        };

        internal LevelExtensionInfo Read(XElement element)
        {
            slotParameters = [.. element.Elements("slot").Select(SlotExtension.Deserialize)];
            levelParameters = element.ReadParameters("level");
            DropIndex();
            return this;
        }

        internal IEnumerable<XElement> SerializeParameters() =>
            slotParameters.Select(slot => slot.Serialize(new("slot"))).Concat(levelParameters.SerializeAll("level"));

        Dictionary<Int2, SlotExtension> BuildIndex()
        {
            // ToDictionary throws on a repeated key, so duplicates go first and the earliest
            // record wins: cells (1,2), (3,4), (1,2) leave two records. This assigns a new list,
            // so a reference to slotParameters taken earlier goes stale.
            slotParameters = [.. slotParameters.DistinctBy(slot => slot.coord)];
            return slotParameters.ToDictionary(slot => slot.coord);
        }
    }
}
