/*
 * Turns a level design into slots, contents, big objects and extensions on the field. Build chains
 * lazy stages, so nothing happens until the caller enumerates, and a stage starts only when the
 * one before it is used up. That order carries the data: slots fill Slot.all, big objects look up
 * their anchors there, and parameters go out to contents that already stand. Every stage finds
 * contents through templates, keyed by the name that the level's records use.
 */
namespace Porchlight.Board;

/// <summary>One build of a board. Each stage yields what it has just finished, and the build may pause at any of these points.</summary>
sealed class FieldBuilder(FieldAssistant field, LevelDesign design)
{
    /// <summary>
    /// Two templates with the same name make this constructor throw.
    /// </summary>
    readonly OrderedDictionary<string, ISlotContent> templates =
        new(Content.GetTemplateList<ISlotContent>().Select(template => KeyValuePair.Create(template.Owner.Name, template)));

    readonly bool passesIngredientsOn = design.IsMultiLevel && design.goals.Exists(goal => goal.template is IngredientsGoal);

    public IEnumerable<Component> Build() =>
        CreateRenderers(SessionInfo.current.rule)
            .Concat(CreateSlots())
            .Concat(CreateBigObjects())
            .Concat(HandOutParameters())
            .Concat(CreateExtensions())
            .Concat(LinkContainers());

    static void SetUpHolder(Slot slot, SlotSettings settings)
    {
        if (slot.GetModifier(modifier => modifier is MultilevelIngredientHolder) is not MultilevelIngredientHolder holder)
            return;

        holder.ShowArrow(settings.content[0]["showArrow"].Bool);
        holder.isPartOfNextLevel = settings.content[0]["partOfNextLevel"].Bool;
    }

    IEnumerable<Component> CreateRenderers(MatchThreeSwapRule rule)
    {
        // OfType drops a renderer that the rule leaves null. Only the background also takes in
        // dead cells and enclosed holes.
        foreach (var template in new[] { rule.slotRenderer, rule.backgroundRenderer }.OfType<SlotRenderer>())
        {
            field.CreateSlotRenderer(design, template, framesDeadCells: template == rule.backgroundRenderer);
            yield return template;
        }

        if (rule.blendeRenderer is { } shade)
        {
            rule.blendeRendererInstance = shade.CloneOwner();
            field.PutOnBoard(rule.blendeRendererInstance.Owner);
        }
    }

    IEnumerable<Component> CreateSlots()
    {
        // CreateSlot adds to this dictionary by position, and Add throws on a key that is already
        // there. Hence the clearing here and the check below, which keeps the first slot of a
        // position and logs the second.
        Slot.all.Clear();
        var slotTemplate = Content.GetTemplate<Slot>() ?? throw new InvalidOperationException("The slot template is missing.");
        foreach (var settings in design.slots)
        {
            if (Slot.all.ContainsKey(settings.position))
            {
                Log.Error($"The level \"{design.name}\" has a second slot at {settings.position}.");
                continue;
            }

            var slot = field.CreateSlot(slotTemplate, settings);
            yield return slot;
            foreach (var content in Fill(slot, settings))
                yield return content;
        }

        // Waits until all the level's slots are registered, since it works on the whole set.
        Slot.InitializeAll();
    }

    IEnumerable<Component> Fill(Slot slot, SlotSettings settings)
    {
        foreach (var record in settings.content)
        {
            // A record whose name has no template is passed over without a log entry.
            if (!templates.TryGetValue(record.name, out var template))
                continue;

            var content = Content.Emit(template);
            content.Setup(slot);
            yield return content;
        }

        // Must follow the loop, because the holder it looks for is one of the contents just
        // placed.
        if (passesIngredientsOn)
            SetUpHolder(slot, settings);
    }

    IEnumerable<Component> CreateBigObjects()
    {
        foreach (var settings in design.bigObjects)
        {
            if (!templates.TryGetValue(settings.content.name, out var template) || template is not IBigObject)
                continue;

            if (Slot.HasSlot(settings.position) is not { } anchor)
            {
                Log.Error($"The level \"{design.name}\" has no slot at {settings.position} for its {settings.content.name}.");
                continue;
            }

            ((IBigObject)Content.Emit(template)).BigSetup(anchor);
            // The list takes what the anchor now holds, not the emitted object itself.
            // LinkContainers later sees only what was added here.
            if (anchor.GetCurrentContent() is IBigObject placed)
                field.bigObjects.Add(placed);
            yield return anchor;
        }
    }

    /// <summary>Runs once everything stands, so that a content can look at its neighbours while it reads its parameters.</summary>
    IEnumerable<Component> HandOutParameters()
    {
        foreach (var template in templates.Values.Where(template => template is INeedToBeSetup))
        {
            var records = RecordsOf(template);
            // Types are compared exactly, so a content of a derived type is served by its own
            // template and not by its base's.
            foreach (var content in ILiveContent.GetAll<ISlotContent>(live => live.GetType() == template.GetType()))
            {
                // A lookup gives an empty sequence for an unknown position, so a content without a
                // record in its cell is skipped instead of failing.
                if (content.slot is { } slot && records[slot.position].FirstOrDefault() is { } record)
                    ((INeedToBeSetup)content).OnSetupByContentInfo(slot, record);
            }

            yield return template;
        }
    }

    /// <summary>
    /// Groups the level's records for one template by cell. Big objects have a list of their own in
    /// the design; all other records lie inside the slots.
    /// </summary>
    ILookup<Int2, SlotContent> RecordsOf(ISlotContent template)
    {
        var placed = template is IBigObject
            ? design.bigObjects.Select(settings => (settings.position, record: settings.content))
            : design.slots.SelectMany(settings => settings.content, (settings, record) => (settings.position, record));
        return placed.Where(entry => entry.record.name == template.Owner.Name).ToLookup(entry => entry.position, entry => entry.record);
    }

    IEnumerable<Component> CreateExtensions()
    {
        foreach (var info in design.Extensions)
        {
            if (info?.template is not { } template)
                continue;

            var extension = Content.Emit(template);
            // The info is assigned before Setup, so that the extension can already read it there.
            extension.info = info;
            extension.Setup(info);
            yield return extension;
        }
    }

    /// <summary>Comes last, because walls change which cells can hit a container.</summary>
    IEnumerable<Component> LinkContainers()
    {
        foreach (var container in field.bigObjects.OfType<DogTreatContainer>())
            container.SetHitterSlots();
        // Makes this method an iterator, so its loop waits for its turn in Build. A plain method
        // returning an empty list would run while the stages are being chained, when bigObjects
        // has not been filled yet.
        yield break;
    }
}
