/*
 * Sends a hit either to the hole or to the mouse looking out of it. An empty hole takes the hit
 * through the base class; an occupied one answers 0 and leaves the hit to HitMouse. A hole joins
 * the shared list when it is set up from its content and leaves it in OnKill, so no mouse is sent
 * to a killed hole.
 */
using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A hole out of which a mouse may look. While one does, it takes the hole's hits.</summary>
public partial class MouseBlock : IBlock, IDestroyable, INeedToBeSetup, INeedToClear
{
    public required Mouse mouseTemplate;
    public AudioClip[] squeak = [];
    public AudioClip[] caught = [];

    /// <summary>
    /// A mouse whose object has been destroyed reads as null, so the hole counts as empty again.
    /// </summary>
    public Mouse? mouse { get => field.Exists() ? field : null; set; }

    public Mouse.Status GetCurrentMouseStatus() => mouse?.status ?? Mouse.Status.None;

    protected override Event<ISlotContent> MatchEvent => Project.onSlotContentPrepareToDestroy;

    public override bool CanItContainChip() => false;

    public override void OnKill()
    {
        base.OnKill();
        allHoles.Remove(this);
    }

    public void OnSetup(Slot slot) { }

    public virtual void OnSetupByContentInfo(Slot slot, SlotContent info) => Register();

    public override int Hit(HitContext? hitContext)
    {
        if (mouse is not { } occupant)
            return base.Hit(hitContext);

        HitMouse(occupant);
        return 0;
    }

    public int GetDestroyReward() => GetCurrentMouseStatus() switch
    {
        Mouse.Status.Normal => MinigameManager.GetFirecrackerPriority("MouseNormal"),
        Mouse.Status.Stunned => MinigameManager.GetFirecrackerPriority("MouseStunned"),
        _ => 0,
    };

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    /// <summary>
    /// Clears the mice and holes of the whole board, not just this one.
    /// </summary>
    public void Clear() => ClearStatic();

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    protected override void OnContentDestroyed(ISlotContent content) => this.HitIfMatchedBeside(content);

    /// <summary>
    /// A mouse stunned in move 5 ignores further hits in move 5; a hit in move 6 catches it if it
    /// is still stunned.
    /// </summary>
    void HitMouse(Mouse occupant)
    {
        if (occupant.status == Mouse.Status.Normal)
        {
            occupant.HitMouse();
            source.PlayClip(squeak);
        }
        else if (occupant.status == Mouse.Status.Stunned && occupant.CanYouHitMe())
        {
            source.PlayClip(caught);
            MouseGoal.OnMouseDestroyed(this, occupant);
            DestroyMouse(occupant);
        }
    }
}
