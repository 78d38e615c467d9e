/*
 * Reacts to each hit with an animation and a sound, then spawns one content chosen by the flags
 * that the level sets. Spawn picks a random cell and takes one of two paths: a slot modifier is
 * added at once and kept invisible, while a chip is added only when the effect has arrived. Both
 * paths end in SpawnEffect, which flies the effect from the emitter and runs the callback that
 * reveals or places the content. Hits come from outside or from OnContentDestroyed, which listens
 * for contents about to be destroyed beside the block.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The kettle: a permanent block that puffs one new obstacle onto the board for each hit.</summary>
public sealed class SmallGenerator : IBlock, INeedToBeSetup, IMatchValue, IRockedChipTarget, ISpawnObjects
{
    public const string HitClip = "Hit";

    const float spawnDelay = 0.2f;
    const float highlightPersistanceAfterSpawn = 0.5f;

    public bool spawnerEnabled = true;
    public NodeEffect? nodeEffect;
    public SceneObject? emitter;
    public SceneObject? highlightParticlesTemplate;

    public int spawnObjectsGraphicSet { get; set; }
    public bool bubble { get; set; }
    public bool stone { get; set; }
    public bool origami { get; set; }
    public bool snowflake { get; set; }
    public int match => 5;

    /// <summary>
    /// The first flag that is set wins: with bubble and stone both true, the result is the bubble.
    /// With none set it is null, and a hit spawns nothing.
    /// </summary>
    ISlotContent? reference =>
        bubble ? Content.GetTemplate<ISlotContent>("Bubble")
        : stone ? Content.GetTemplate<StoneChip>(StoneTemplates.Stone)
        : origami ? Content.GetTemplate<StoneChip>(StoneTemplates.Origami)
        : snowflake ? Content.GetTemplate<StoneChip>(StoneTemplates.Snowflake)
        : null;

    (string Name, bool Value)[] Flags => [("bubble", bubble), ("stone", stone), ("origami", origami), ("snowflake", snowflake)];

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public override bool CanItContainChip() => false;

    public void OnSetup(Slot slot) { }

    /// <summary>
    /// The four names must match those in Flags, through which Serialize and Deserialize loop; a
    /// new flag has to be added here as well.
    /// </summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (graphicSet, spawnObjectsGraphicSet) = (info["sprite"].Int, info["spawnObjectsGraphicSet"].Int);
        (bubble, stone, origami, snowflake) = (info["bubble"].Bool, info["stone"].Bool, info["origami"].Bool, info["snowflake"].Bool);
        Owner.FindInChildren<SpriteRenderer>()?.Sprite = Manager.Get<GraphicVersionManager>().GetGeneratorVersion(graphicSet);
    }

    public override int Hit(HitContext? hitContext)
    {
        animator?.Play(HitClip);
        source.PlayClip(hit);
        if (spawnerEnabled && reference is { } template)
            Spawn(template);
        return base.Hit(hitContext);
    }

    public override IEnumerable<string> GetAnimationNames() => [HitClip];

    public override void Serialize(XElement element)
    {
        element.Write(("sprite", graphicSet), ("spawnObjectsGraphicSet", spawnObjectsGraphicSet));
        foreach (var (name, value) in Flags)
            element.SetAttributeValue(name, value);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        content.ReadInts(element, "sprite", "spawnObjectsGraphicSet");
        foreach (var (name, _) in Flags)
            content[name].Bool = element.ReadBool(name);
    }

    /// <summary>Spares a bomb that has come into the target since it was chosen, and tries one other cell in its place.</summary>
    static void PlaceChip(ISlotContent template, Slot target, List<Slot> others)
    {
        // With no other cell left, the target stays as it was and the next test rejects it.
        if (target.chip is IBomb)
            target = others.GetRandom() ?? target;
        // Tested again because the other cell was also listed at the time of the hit and may hold
        // a bomb by now. In that case nothing is spawned.
        if (target.chip is not IBomb)
            FieldAssistant.main.Add(template, target);
    }

    /// <summary>
    /// Counted from the arrival of the effect, the content appears after 0.2 seconds and the
    /// highlight goes after 0.7.
    /// </summary>
    static IEnumerator ShowAfterDelay(Action onReach, SceneObject? highlight)
    {
        yield return Wait.Seconds(spawnDelay);
        onReach();
        yield return Wait.Seconds(highlightPersistanceAfterSpawn);
        highlight?.Destroy();
    }

    protected override void OnContentDestroyed(ISlotContent content) => this.HitIfMatchedBeside(content);

    void Spawn(ISlotContent template)
    {
        // SpawnTargets already refuses cells with a block for chips, but not for modifiers, so
        // this filter matters for the latter.
        var targets = SpawnTargets.For(template).FindAll(static target => target.block is null);
        if (targets.GetRandom() is not { } chosen)
            return;

        // What remains is the list of alternatives for PlaceChip, which must not offer the chosen
        // cell again.
        targets.Remove(chosen);
        // Written on the template itself, before either path hands that template to Add.
        template.graphicSetOverride = spawnObjectsGraphicSet;
        if (template is ISlotModifier)
            PlaceModifier(template, chosen);
        else
            SpawnEffect(chosen, () => PlaceChip(template, chosen, targets));
    }

    // It counts at once, but shows only when the puff arrives.
    void PlaceModifier(ISlotContent template, Slot target)
    {
        if (FieldAssistant.main.Add(template, target) is not { } placed)
            return;

        placed.Owner.Position = target.Owner.Position;
        var picture = placed.Owner.FindInChildren<SpriteRenderer>();
        picture?.Color = Color.Clear;
        // Without an effect or an emitter this callback runs immediately, so the picture is white
        // again before the method returns.
        SpawnEffect(target, () => picture?.Color = Color.White);
    }

    void SpawnEffect(Slot target, Action onReach)
    {
        if (nodeEffect is null || emitter is null)
        {
            onReach();
            return;
        }

        // Each flight gets its own copy of the highlight, which ShowAfterDelay destroys at the
        // end.
        var highlight = highlightParticlesTemplate?.Clone();
        highlight?.SetParent(target.Owner, keepWorldPlace: false);
        var flight = Content.Emit(nodeEffect);
        flight.Owner.Position = emitter.Position;
        flight.SetTarget(target.Owner);
        flight.onReach = () => StartRoutine(ShowAfterDelay(onReach, highlight));
        flight.Play();
    }
}
