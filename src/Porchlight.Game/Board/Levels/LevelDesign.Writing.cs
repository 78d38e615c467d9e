/*
 * Writes a level as one XML element: single values become attributes, and lists become child
 * elements. Attributes supplies the names and values, and the reading half of the class looks them
 * up by the same names, so a renamed attribute must change in both.
 */
using System.Xml;
using System.Xml.Linq;

namespace Porchlight.Board;

public sealed partial class LevelDesign
{
    public XElement Serialize(string elementName)
    {
        // Saving changes the design itself: a missing or empty table becomes [1], the same value
        // that ReadRules falls back to.
        if (propabilityTable is null or [])
            propabilityTable = [1];

        // XElement skips null content, so a level without the MultiLevel extension gets no
        // sublevels element. Otherwise the sublevels are named from SublevelDesign_0 upwards, and
        // reading SublevelDesigns here first fills an empty list with two.
        return new(elementName,
            Attributes().Select(attribute => new XAttribute(attribute.Name, attribute.Value)),
            new XElement("parameters", parameters.SerializeAll("param")),
            new XElement("goals", goals.Select(goal => goal.Serialize("goal"))),
            new XElement("extensions", Extensions.Select(extension => extension?.Serialize("exten"))),
            new XElement("bigObjects", bigObjects.Select(bigObject => bigObject.Serialize("bigObject"))),
            new XElement("slots", slots.Select(slot => slot.Serialize("slot"))),
            IsMultiLevel ? new XElement("sublevels", SublevelDesigns.Select((level, i) => level.Serialize($"SublevelDesign_{i}"))) : null);
    }

    /// <summary>
    /// For flags that are read with ReadBit. The flags hasVariant and isMultiLevel go out as plain
    /// booleans, which XAttribute writes as true or false, and are read with ReadBool.
    /// </summary>
    static string Bit(bool flag) => flag ? "1" : "0";

    (string Name, object Value)[] Attributes() =>
    [
        ("type", type?.Owner.Name ?? ""), ("bonus", bonus?.Owner.Name ?? ""), ("number", number), ("name", name),
        ("scale", scale), ("setFixedSlotsSize", Bit(setFixedSlotsSize)), ("xPos", xPos), ("yPos", yPos),
        ("deep", Bit(deep)), ("deepHeight", deepHeight), ("color", colorCount), ("r_colors", Bit(randomizeColors)), ("size", fieldSize),
        ("star1", firstStarScore), ("star2", secondStarScore), ("star3", thirdStarScore), ("moves", movesCount),
        ("path", path), ("physic", chipPhysics), ("author", author ?? ""), ("status", statusFlag), ("tags", tags),
        ("broomProb", broomProb), ("movesLeftReward", movesLeftReward), ("requiredPoints", requiredPoints),
        ("isMultiLevel", IsMultiLevel), ("borderOffset", borderOffset), ("fadeBlur", fadeBlurAmount), ("attempts", attempts),
        ("hasVariant", hasVariant), ("losingAttempts", losingAttempts), ("parentVariant", parentVariant), ("childVariant", childVariant),
        ("variantIndex", variantIndex), ("fileName", fileName),
        .. IceAttributes(),
        ("propabilityTable", string.Join(',', propabilityTable?.Select(XmlConvert.ToString) ?? [])),
    ];

    (string Name, object Value)[] IceAttributes() =>
        iceSettings is null ? [] : [("iceSidePriorities", iceSettings.sidePriorities), ("iceTargetPriority", iceSettings.targetPriority)];
}
