using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A block that opens a little with each hit, throws a cluster of contents once it is open, and then stays inert.</summary>
public abstract class LayeredSpawner : IBlock, ILayered, INeedToBeSetup
{
    public const int Layers = 6;

    public int objectsToSpawn = 5;
    public float chanceToSpawn = 0.25f;

    public int layer { get; set; }
    public int destroyLayerReward => 1;

    public int GetLayerCount() => Layers;

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    /// <summary>The name of the level's attribute that says what is thrown, such as a template or a colour.</summary>
    protected abstract string ThrownAttribute { get; }

    /// <summary>The value of <see cref="ThrownAttribute"/>, kept in the spawner's own field.</summary>
    protected abstract string Thrown { get; set; }

    public override bool CanItContainChip() => false;

    public override void Initialize()
    {
        base.Initialize();
        ShowLayer(Layers);
    }

    public void OnSetup(Slot slot) { }

    // The picture stays shut until the first hit, however few layers the level gives.
    public void OnSetupByContentInfo(Slot slot, SlotContent info) =>
        (layer, objectsToSpawn, chanceToSpawn, Thrown) =
            (info["layer"].Int, info["objectsToSpawn"].Int, info["chanceToSpawn"].Float, info[ThrownAttribute].Text);

    public void OnChangeLayer(int layer)
    {
        ShowLayer(layer);
        animator?.Play(ContentClip.LayerDown);
        source.PlayClip(layer == 1 ? destroy : hit);
        if (layer == 1)
            Spawn();
    }

    public override IEnumerable<string> GetAnimationNames() => [ContentClip.Awake, ContentClip.LayerDown];

    public override void Serialize(XElement element) =>
        element.Write(("layer", layer), ("objectsToSpawn", objectsToSpawn), ("chanceToSpawn", chanceToSpawn), (ThrownAttribute, Thrown));

    public override void Deserialize(XElement element, SlotContent content)
    {
        content.ReadInts(element, "layer", "objectsToSpawn");
        content["chanceToSpawn"].Float = element.ReadFloat("chanceToSpawn");
        content.ReadTexts(element, ThrownAttribute);
    }

    protected abstract ISlotContent? GetChip();

    protected virtual ISlotContent? SpawnChip(Slot target) => GetChip() is { } template ? FieldAssistant.main.Add(template, target) : null;

    static Slot TakeAny(List<Slot> slots)
    {
        var taken = Chance.Play.Pick(slots);
        slots.Remove(taken);
        return taken;
    }

    /// <summary>The next ring of a cluster. Its cells leave the list of those that have not been reached.</summary>
    static List<Slot> GetNewQueue(List<Slot> queue, List<Slot> unreached)
    {
        List<Slot> ring = [];
        while (queue.Count > 0)
        {
            var from = TakeAny(queue);
            foreach (var side in Utils.allSides)
            {
                if (from[side] is { } neighbour && unreached.Remove(neighbour))
                    ring.Add(neighbour);
            }
        }

        return ring;
    }

    protected override void OnContentDestroyed(ISlotContent content) => this.HitIfMatchedBeside(content);

    void ShowLayer(int shown) => Owner.FindInChildren<SetSpriteLayer>()?.SetLayer(Math.Clamp(shown, 1, Layers));

    List<Slot> GetPossibleTargets() => SpawnTargets.For(GetChip());

    void Spawn()
    {
        PlayEffect();
        if (GetPossibleTargets() is [_, ..] candidates)
            SpawnRemaining(GenerateCluster(TakeAny(candidates), candidates));
    }

    /// <summary>Grows ring by ring from a cell, and answers how many contents it has placed.</summary>
    int GenerateCluster(Slot start, List<Slot> candidates)
    {
        var spawned = 0;
        for (List<Slot> queue = [start]; queue.Count > 0; queue = GetNewQueue(queue, candidates))
        {
            foreach (var target in queue)
            {
                if (spawned >= objectsToSpawn)
                    return spawned;
                if (Chance.Play.Value >= chanceToSpawn)
                    continue;

                Deliver(target);
                spawned++;
            }
        }

        return spawned;
    }

    void SpawnRemaining(int spawned)
    {
        for (var candidates = GetPossibleTargets(); spawned < objectsToSpawn && candidates.Count > 0; spawned++)
            Deliver(TakeAny(candidates));
    }

    void Deliver(Slot target)
    {
        if (SpawnChip(target) is not null)
            EffectPools.Get.Play(Bursts.Twinkle, target.Owner.Position);
    }
}
