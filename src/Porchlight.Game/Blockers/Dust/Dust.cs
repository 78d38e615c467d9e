/*
 * Groups touching dust of equal health when the level is created, and lets one member act for the
 * whole group. Bfs gathers the group, and its first member keeps the others in dustFriends,
 * listens for brooms and owns the counter. A broom's destruction reaches OnContentDestroyed, which
 * damages every member; at zero health each destroys itself, and DeathCheck clears the brooms once
 * no dust stands.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A block that only brooms wear down. Touching dust of equal health shares one number, which its first member keeps.</summary>
public sealed class Dust : IBlock, INeedToBeSetup, ICustomColored, IHealth
{
    readonly List<Dust> dustFriends = [];
    SceneObject? dustCounter;
    /// <summary>
    /// Set once a dust belongs to a group, so that its own Bfs call does not start another.
    /// </summary>
    bool visited;

    public int health { get; set; }
    public int dealDamageReward => 1;
    public ItemColor color { get => ItemColor.Dust; set { } }

    public override bool CanItContainChip() => false;

    public override void Initialize()
    {
        base.Initialize();
        // Grouping waits for this event because it reads the neighbours' blocks and health, which
        // must be in place first.
        Project.onLevelCreate.Add(Bfs);
    }

    public override void OnKill()
    {
        Project.onLevelCreate.Remove(Bfs);
        Project.onSlotContentPrepareToDestroy.Remove(OnContentDestroyed);
        dustCounter?.Destroy();
        base.OnKill();
    }

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => (health, graphicSet) = (info["health"].Int, info["sprite"].Int);

    public void Damage(int amount) => OnChangeHealth(health -= amount);

    public void OnChangeHealth(int health)
    {
        // Members other than the first have no counter of their own and skip this.
        if (dustCounter.Exists())
            DustManager.Show(dustCounter, health);
        animator?.Play(ContentClip.LayerDown);
        if (health > 0)
            return;

        Manager.Find<AudioManager>()?.Play(destroy);
        // DeathCheck passes over dust that is being destroyed, so this comes first; otherwise the
        // last dust would find itself still standing and the brooms would stay.
        DestroyHard();
        DeathCheck();
    }

    public override IEnumerable<string> GetAnimationNames() => [ContentClip.Awake, ContentClip.LayerDown];

    public override void Serialize(XElement element) => element.Write(("health", health), ("sprite", graphicSet));

    public override void Deserialize(XElement element, SlotContent content) => content.ReadInts(element, "health", "sprite");

    /// <summary>Once the last dust is gone, the brooms go too and no more are dropped.</summary>
    static void DeathCheck()
    {
        if (Contains<Dust>(static dust => !dust.destroying))
            return;

        GetAll<Broom>().ForEach(static broom => broom.DestroyHard());
        foreach (var generator in GetAll<SlotGeneratorExtended>())
            generator.cases.RemoveAll(static option => option.content.name.Contains(nameof(Broom), StringComparison.OrdinalIgnoreCase));
        ChipBag.Get.RemoveBrooms();
    }

    void Bfs()
    {
        if (visited)
            return;

        var group = GatherGroup();
        // The first entry is this dust itself, which OnContentDestroyed damages separately.
        dustFriends.AddRange(group.Skip(1));
        Project.onSlotContentPrepareToDestroy.Add(OnContentDestroyed);

        var centre = group.Aggregate(Vector2.Zero, static (sum, dust) => sum + new Vector2(dust.slot.x, dust.slot.y)) / group.Count;
        // The centre may lie off the dust, so the number goes to the nearest member. Cells (1, 1),
        // (2, 1) and (3, 1) give (2, 1); of two equally near, the earlier in the group wins.
        var middle = group.MinBy(dust => Vector2.DistanceSquared(new(dust.slot.x, dust.slot.y), centre)) ?? this;
        dustCounter = DustManager.Instance?.InstantiateText(middle.Owner.Position, health);
    }

    List<Dust> GatherGroup()
    {
        visited = true;
        List<Dust> group = [this];
        // The list doubles as the queue: it grows inside the loop, and Count is read again on each
        // pass.
        for (var i = 0; i < group.Count; i++)
        {
            foreach (var side in Utils.straightSides)
            {
                if (group[i].slot[side]?.block is not Dust { visited: false } neighbour || neighbour.health != health)
                    continue;

                // Marking on entry, not when its turn comes, keeps a dust that touches two members
                // from being added twice.
                neighbour.visited = true;
                group.Add(neighbour);
            }
        }

        return group;
    }

    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (content is not Broom)
            return;

        Damage(1);
        dustFriends.ForEach(static friend => friend.Damage(1));
    }
}
