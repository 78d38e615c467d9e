/*
 * Refills one cell from a routine that looks at it once a frame, after the frame's other work.
 * When a chip is due, four sources are tried in turn, and the first that drops something ends the
 * turn: the predefined names, the charge, the special chips, and a plain chip as the fallback. The
 * controllers of the special chips are static and shared by the generators, with values kept by
 * position, so setup must fill in this cell's values before the routine starts.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>The usual generator. It drops what the level has queued, then special chips that are due, then chips from the bags.</summary>
[SlotTagRenderer('G', ConsoleColor.White, ConsoleColor.DarkGreen, 3)]
public sealed class SlotGenerator : ChipGenerator, IDefaultSlotContent
{
    public const string TemplateName = "Generator";

    const string PredefinedParameter = "predefined_elements";
    const string ChargeElement = "charge";
    const char ChargeSeparator = ';';
    const int HighestRowWithoutOffset = 2;

    /// <summary>The colours of the plain chips that follow the predefined elements.</summary>
    public List<ItemColor> charge = [];

    /// <summary>
    /// Used up from the front during play, and replaced as a whole at each setup.
    /// </summary>
    Queue<string> predefinedElements = [];

    /// <summary>The special chips in the order in which they get their chance.</summary>
    static OrderedDictionary<IChip, GeneratedChipController> generatedChips => field ??= InitializeContent();

    public static bool IsTagVisible(SlotSettings settings) => settings.HasContent(TemplateName);

    /// <summary>
    /// Only the top row qualifies: in a design of height 9, that is y = 8.
    /// </summary>
    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slotSettings) => slotSettings.position.y + 1 == design.area.height;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // Each controller is written, even where the level gives no value, because the shared
        // masks may still hold one for this position from an earlier setup.
        foreach (var controller in generatedChips.Values)
            controller.SetMask(slot.position, info[controller.Key]);
        predefinedElements = new(info[PredefinedParameter].List ?? []);
        StartRoutine(Routine());
    }

    /// <summary>
    /// In rows 0 to 2 a new chip starts in the cell itself; from row 3 up it starts at the offset
    /// and falls in.
    /// </summary>
    public Vector3 GetCreationOffset() => slot.y > HighestRowWithoutOffset ? creationOffset : Vector3.Zero;

    public override void Serialize(XElement element)
    {
        element.Add(generatedChips.Values.Select(controller => ValueElement(controller.Key, controller.FormatMask(slot.position))));
        // Colours are written as their numbers, such as 0;3, which is the form that Deserialize
        // splits again.
        if (charge.Count > 0)
            element.Add(new XElement(ChargeElement, string.Join(ChargeSeparator, charge.Select(color => (int)color))));
        base.Serialize(element);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        foreach (var controller in generatedChips.Values)
        {
            // Only stored values are copied into the content; they reach the controllers when
            // OnSetupByContentInfo reads them.
            if (element.Element(controller.Key) is { } stored)
                content[controller.Key].Float = stored.ReadFloat(ValueAttribute);
        }

        var colors = element.Element(ChargeElement)?.Value.Split(ChargeSeparator, StringSplitOptions.RemoveEmptyEntries) ?? [];
        // Empty pieces are already gone, but a piece that is not a number makes the parse throw.
        charge = [.. colors.Select(number => (ItemColor)int.Parse(number, CultureInfo.InvariantCulture))];
        base.Deserialize(element, content);
    }

    /// <summary>
    /// Runs once, at the first use of the controllers, so the templates must be available by then.
    /// Chips with a probability come before those with a condition, and a chip may have only one of
    /// the two interfaces, since a second Add of the same key throws.
    /// </summary>
    static OrderedDictionary<IChip, GeneratedChipController> InitializeContent()
    {
        OrderedDictionary<IChip, GeneratedChipController> controllers = [];
        foreach (var chip in Content.GetTemplateList<IChip>(chip => chip is IGeneratedWithProbability))
            controllers.Add(chip, new GeneratedWithProbability(chip.Owner.Name));
        foreach (var chip in Content.GetTemplateList<IChip>(chip => chip is IGeneratedWithCondition))
            controllers.Add(chip, new GeneratedWithCondition(chip.Owner.Name, (IGeneratedWithCondition)chip));
        return controllers;
    }

    static T Default<T>() where T : IChip =>
        Content.GetTemplate<T>() ?? throw new InvalidOperationException($"No template has a {typeof(T).Name}.");

    IEnumerator Routine()
    {
        var plain = Default<SimpleChip>();
        while (true)
        {
            yield return Wait.EndOfFrame;
            // BeginRefill has to come first, as it may also start the fall. Each generator method
            // answers true once it has dropped a chip, which keeps the later ones from filling the
            // same cell.
            if (BeginRefill() && !GeneratePredefineElements(plain) && !GenerateCharge(plain) && !GenerateSpecialChips())
                GeneratePlainChip(plain);
        }
    }

    bool GeneratePredefineElements(SimpleChip plain)
    {
        if (!predefinedElements.TryPeek(out var name))
            return false;
        // TryParse also accepts plain numbers, so IsDefined is needed to turn down one like 99.
        if (!Enum.TryParse<PredefinedElement>(name, out var element) || !Enum.IsDefined(element))
        {
            Log.Error($"Name of the predefined element is wrong! ({name})");
            return false;
        }

        predefinedElements.Dequeue();
        // GrayBomb has the highest value and must be tested before the range of simple bombs.
        // Within that range the distance from the first gives the colour: SimpleBombYellow is 9,
        // and 9 - 6 = 3.
        if (element == PredefinedElement.GrayBomb)
            DropBomb(Default<GrayBomb>(), ItemColor.Blue);
        else if (element >= PredefinedElement.SimpleBombRed)
            DropBomb(Default<SimpleBomb>(), (ItemColor)(element - PredefinedElement.SimpleBombRed));
        else
            FieldAssistant.main.CreateNewContent(plain, slot, color: (ItemColor)element);
        return true;
    }

    // A coloured bomb that is made during play picks a colour for itself, so the level's choice is put back.
    void DropBomb(IChip template, ItemColor color) => Repaint(FieldAssistant.main.CreateNewContent(template, slot, color: color), color);

    bool GenerateCharge(SimpleChip plain)
    {
        // An empty list fails the pattern, which passes the turn on to the special chips.
        if (charge is not [var color, ..])
            return false;
        charge.RemoveAt(0);
        FieldAssistant.main.CreateNewContent(plain, slot, color: color);
        return true;
    }

    bool GenerateSpecialChips()
    {
        // The first controller that agrees wins and later ones are not asked, so a chip's real
        // share also depends on those before it: with independent, uniform draws and chances of
        // 0.2 and 0.5, the second drops in 0.8 * 0.5 = 0.4 of the turns.
        foreach (var (template, controller) in generatedChips)
        {
            if (!controller.CanItBeGenerated(slot.position))
                continue;
            FieldAssistant.main.CreateNewContent(template, slot, GetCreationOffset());
            return true;
        }

        return false;
    }

    void GeneratePlainChip(SimpleChip plain)
    {
        // Without an active bag the chip is created with no colour given, unlike the chips from
        // the charge.
        if (ChipBag.active)
            ChipBag.Get.CreateChip(slot, GetCreationOffset());
        else
            FieldAssistant.main.CreateNewContent(plain, slot, GetCreationOffset());
    }
}
