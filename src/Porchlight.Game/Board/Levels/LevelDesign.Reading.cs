/*
 * Builds a LevelDesign from the XML of a level file. Parse turns text into an element and
 * Deserialize passes that to the Read methods, each of which fills one group of fields. A sublevel
 * goes through the same Deserialize but stops after its stage and view, so its identity, rules and
 * board keep their initial values. Attribute names must match those that Serialize writes.
 */
using System.Xml;
using System.Xml.Linq;

namespace Porchlight.Board;

public sealed partial class LevelDesign
{
    /// <summary>Reads the text of a level file.</summary>
    /// <exception cref="FormatException">The text is no level; the message names the file.</exception>
    public static LevelDesign Parse(string text, string fileName)
    {
        try
        {
            return Deserialize(XElement.Parse(text));
        }
        catch (Exception fault) when (fault is FormatException or XmlException)
        {
            // Callers such as LevelAssistant catch only FormatException, so XML errors are turned
            // into one too, with the cause kept inside. Other kinds of exception pass through.
            throw new FormatException($"The level \"{fileName}\" is malformed: {fault.Message}", fault);
        }
    }

    public static LevelDesign Deserialize(XElement element, bool isSublevel = false)
    {
        var design = new LevelDesign();
        design.ReadStage(element, isSublevel);
        design.ReadView(element, isSublevel);
        if (isSublevel)
            return design;

        design.ReadIdentity(element);
        design.ReadVariants(element);
        design.ReadRules(element);
        design.ReadBoard(element);
        return design;
    }

    /// <summary>What a level and each of its sublevels state for themselves.</summary>
    void ReadStage(XElement element, bool isSublevel)
    {
        _movesCount = element.ReadInt("moves");
        colorCount = element.ReadInt("color");
        randomizeColors = element.ReadBit("r_colors", isSublevel ? null : randomizeColors);
        firstStarScore = element.ReadInt("star1");
        secondStarScore = element.ReadInt("star2");
        thirdStarScore = element.ReadInt("star3");
        // Zero counts as not stated: a stored 0 becomes 500, while a stored 1200 stays 1200.
        requiredPoints = element.ReadInt("requiredPoints", 0) is not 0 and var points ? points : DefaultRequiredPoints;
        broomProb = element.ReadFloat("broomProb", broomProb);
        iceSettings = ReadIceSettings(element, isSublevel);
        goals = element.RequireChild("goals").ReadAll(LevelGoalInfo.Deserialize);
        bigObjects = element.Element("bigObjects").ReadAll(BigObjectSettings.Deserialize);
    }

    static IceSettings? ReadIceSettings(XElement element, bool isSublevel)
    {
        // One of the two attributes is enough to create settings; only when both are missing is
        // the result null, which means that the ice never spreads. IceAttributes likewise writes
        // both or neither.
        if (element.Attribute("iceSidePriorities") is null && element.Attribute("iceTargetPriority") is null)
            return null;

        var settings = new IceSettings { sidePriorities = SerializableVector4Int.Deserialize(element.ReadText("iceSidePriorities", "")) };
        settings.targetPriority =
            element.ReadEnum("iceTargetPriority", settings.targetPriority, whenEmpty: isSublevel ? null : settings.targetPriority);
        return settings;
    }

    void ReadView(XElement element, bool isSublevel)
    {
        scale = element.ReadFloat("scale", scale);
        setFixedSlotsSize = element.ReadBit("setFixedSlotsSize", setFixedSlotsSize);
        // The fallback is 0.5, whereas a design made in code starts at 0.55.
        xPos = element.ReadFloat("xPos", 0.5f);
        yPos = element.ReadFloat("yPos", yPos);
        if (!isSublevel)
            return;

        // Only sublevels take these two from the file; a whole level keeps the initial 0.5 for
        // both.
        borderOffset = element.ReadFloat("borderOffset", borderOffset);
        fadeBlurAmount = element.ReadFloat("fadeBlur", fadeBlurAmount);
    }

    void ReadIdentity(XElement element)
    {
        number = element.ReadInt("number");
        name = element.ReadText("name", name);
        fileName = element.ReadText("fileName", fileName);
        path = element.ReadText("path");
        author = element.ReadText("author", "");
        // The value default(StatusFlag) is 0, with no flag set; it is not the member named
        // Default, which is 1.
        statusFlag = element.ReadEnum("status", statusFlag, whenEmpty: default(StatusFlag));
        tags = element.ReadEnum("tags", tags);
    }

    void ReadVariants(XElement element)
    {
        hasVariant = element.ReadBool("hasVariant", hasVariant);
        losingAttempts = element.ReadInt("losingAttempts", losingAttempts);
        parentVariant = element.ReadText("parentVariant", parentVariant);
        childVariant = element.ReadText("childVariant", childVariant);
        variantIndex = element.ReadInt("variantIndex", variantIndex);
    }

    void ReadRules(XElement element)
    {
        var ruleName = element.ReadText("type");
        // A rule name without a template still gives a working type: a new scene object of that
        // name receives a plain MatchThreeSwapRule. The bonus has no such substitute and may stay
        // null.
        type = Content.GetTemplate<MatchThreeSwapRule>(ruleName) ?? new SceneObject(ruleName).Add<MatchThreeSwapRule>();
        bonus = Content.GetTemplate<CompleteBonus>(element.ReadText("bonus"));
        movesLeftReward = element.ReadFloat("movesLeftReward", movesLeftReward);
        attempts = element.ReadInt("attempts", 1);
        propabilityTable = element.ReadFloats("propabilityTable") ?? [1];
        parameters = element.RequireChild("parameters").ReadAll(LevelParameter.Deserialize);
    }

    void ReadBoard(XElement element)
    {
        fieldSize = element.ReadCell("size");
        deep = element.ReadBit("deep");
        deepHeight = element.ReadInt("deepHeight");
        Extensions = element.RequireChild("extensions").ReadAll(ILevelExtension.LevelExtensionInfo.CteateAndDeserialize);
        slots = element.RequireChild("slots").ReadAll(SlotSettings.Deserialize);

        // The flag only has to be well-formed: the extensions decide.
        element.ReadBool("isMultiLevel", false);
        // IsMultiLevel searches Extensions, so this has to come after they are read. Passing
        // isSublevel keeps the nested call from reaching this method, so sublevels cannot nest.
        if (IsMultiLevel)
            sublevelDesigns = element.RequireChild("sublevels").ReadAll(sublevel => Deserialize(sublevel, isSublevel: true));
    }
}
