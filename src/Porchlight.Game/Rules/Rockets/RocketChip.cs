using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>The special chip that a square makes. It hits its four neighbours, and flies to the cell that helps the goals most.</summary>
public sealed partial class RocketChip : ClickableBomb, INeedToBeSetup, IMixable, IShuffled
{
    /// <summary>The cells that rockets are on their way to, which keeps the others from choosing them too.</summary>
    public static readonly List<Slot> stack = [];

    /// <summary>Whether the rocket takes the colour that the level file gives it.</summary>
    public bool setColor = true;

    bool explodedNext;

    /// <summary>Whether this rocket, or this copy, is counted among the rockets in flight.</summary>
    bool isFlying;

    /// <summary>The rockets in flight.</summary>
    public static int activeRocketCounter { get; set => field = Math.Max(0, value); }

    /// <summary>Tints the landing and what the rocket carries. It matches nothing.</summary>
    public ItemColor color { get; set; } = ItemColor.Unknown;

    static MinigameModel Settings => Manager.Get<ModelManager>().minigame;

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => color = setColor ? ColorParameter.Of(info) : ItemColor.Unknown;

    public override void Serialize(XElement element) => ColorParameter.Write(element, color);

    public override void Deserialize(XElement element, SlotContent content) => ColorParameter.Read(element, content);

    public override IEnumerator Destroying(bool isForced)
    {
        this.CountUse(isForced);
        TakeOff();
        Explode(Owner.Position, radius: 4, force: -30);
        var target = BestOf(FindTargets(any: true), count: 1)[0];
        stack.Add(target);
        LiftAboveBoard();
        yield return Wait.EndOfFrame;

        yield return Rise(target);
        ExplodeNext(slot.position);
        yield return Fly();

        Land();
        Strike(target, new(HitReason.BombExplosion));
        animator?.Play(ContentClip.Destroying);
        yield return this.ClosingWait();
        Blasts.ResumeGravity();
    }

    // A rocket removed on its way, as by the mix that hit it, flies no more.
    public override void OnKill()
    {
        Land();
        base.OnKill();
    }

    void TakeOff() => (activeRocketCounter, isFlying) = (activeRocketCounter + 1, true);

    void Land()
    {
        if (isFlying)
            (activeRocketCounter, isFlying) = (activeRocketCounter - 1, false);
    }

    void ExplodeNext(Int2 center, Slot? spared = null)
    {
        if (explodedNext || !Settings.rocketExplode)
            return;

        explodedNext = true;
        Blasts.HitAll([.. NeighboursOf(center).Where(neighbour => neighbour != spared)]);
    }

    void Strike(Slot target, HitContext hitContext)
    {
        target.HitAndScore(hitContext);
        ShowLanding();
        Release(target);
    }

    static void Release(Slot target)
    {
        Explode(target.Owner.Position, radius: 2, force: 20);
        stack.Remove(target);
    }

    /// <summary>Frees the targets of flights that never landed.</summary>
    public sealed class RocketChipStackCleaner : Reaction
    {
        public override int GetPriority() => 0;

        public override ReactionType GetReactionType() => ReactionType.Match;

        public override IEnumerator React()
        {
            stack.Clear();
            yield break;
        }
    }
}
