using System.Xml;
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>A generator that draws from a weighted list of its own, in which each chip has all its parameters.</summary>
[SlotTagRenderer('E', ConsoleColor.Black, ConsoleColor.Green, 3)]
public sealed class SlotGeneratorExtended : ChipGenerator
{
    public const string TemplateName = "GeneratorExtended";

    const string CaseName = "case";
    const string ColorName = "color";

    /// <summary>Others may remove cases during play, as the dust does with the brooms.</summary>
    public List<Case> cases = [];

    public static bool IsTagVisible(SlotSettings settings) => settings.HasContent(TemplateName);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        cases = [.. info.parameters.Where(parameter => parameter.Text.Length > 0).Select(ReadCase).OfType<Case>()];
        StartRoutine(Routine());
    }

    public override void Serialize(XElement element)
    {
        element.Add(cases.Select(option => option.Serialize(CaseName)));
        base.Serialize(element);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        foreach (var (index, stored) in element.Elements(CaseName).Index())
            content[$"{CaseName}{index + 1}"].Text = stored.ToString(SaveOptions.DisableFormatting);
        base.Deserialize(element, content);
    }

    // The cases are texts that are only read during the build, which an exception would leave half done.
    static Case? ReadCase(LevelParameter parameter)
    {
        try
        {
            return new(SlotContent.Deserialize(XElement.Parse(parameter.Text)));
        }
        catch (Exception fault) when (fault is FormatException or XmlException)
        {
            Log.Error($"The level \"{LevelDesign.selected.name}\" has a malformed {parameter.name} in a generator: {fault.Message}");
            return null;
        }
    }

    static void ChooseColor(LevelParameter parameter)
    {
        var mask = SessionInfo.current.colorMask;
        parameter.ItemColor = mask.TryGetValue(parameter.ItemColor, out var mapped) ? mapped : mask.Values.GetRandom();
    }

    IEnumerator Routine()
    {
        yield return Wait.EndOfFrame;
        while (cases.Count > 0)
        {
            if (BeginRefill())
                Drop(Draw().content.Clone());
            yield return Wait.EndOfFrame;
        }
    }

    // Only the cases that are left count: a draw that missed would end the fall with this cell still empty.
    Case Draw()
    {
        var rest = Chance.Play.Range(0, cases.Sum(static option => option.weight));
        foreach (var option in cases)
        {
            if ((rest -= option.weight) <= 0)
                return option;
        }

        return cases[^1];
    }

    void Drop(SlotContent record)
    {
        var chip = Content.Emit<IChip>(record.name);
        chip.Owner.Name = record.name;
        if (chip.colored is { } tinted && (tinted.color.IsColored() || record.HasParameter(ColorName)))
            ChooseColor(record[ColorName]);
        chip.Setup(slot);
        chip.Owner.Position += creationOffset;
        (chip as INeedToBeSetup)?.OnSetupByContentInfo(slot, record);
    }

    /// <summary>One chip that the generator can drop, and how likely it is beside the others.</summary>
    public sealed class Case(SlotContent content)
    {
        const string WeightName = "_weight";

        public readonly SlotContent content = content;
        public float weight = content[WeightName].Float;

        public XElement Serialize(string elementName)
        {
            content[WeightName].Float = weight;
            return content.Serialize(elementName);
        }
    }
}
