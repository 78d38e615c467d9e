/*
 * Lets a rocket lead the mix with another special chip. Mixing chooses target cells and launches
 * either a salvo, when the partner is a rocket too, or a single copy that carries the partner.
 * Each copy goes through Run on its own: it rises, flies, lands, and then strikes its cell or sets
 * off a bomb there. The launcher waits only for the first landing, so whatever happens later has
 * to resume gravity itself.
 */
namespace Porchlight.Rules;

// A mix removes both chips right after its first step, so copies do the flying and carry their own routines.
public sealed partial class RocketChip
{
    /// <summary>The time between two launches, as a share of the rise.</summary>
    const float LaunchSpacing = 0.8f;

    /// <summary>A chip that is further than this from the middle of its cell is the one that was dragged.</summary>
    const float DraggedDistance = 0.1f;

    public int mixingPriority;
    public AudioClip? otherRocket;
    public AudioClip? otherBomb;
    public AudioClip? otherLighting;

    /// <summary>Shows the special chip that a copy carries.</summary>
    public required SpriteRenderer cargo;

    /// <summary>
    /// Set on the launcher by the copies that land, not on the copies themselves.
    /// </summary>
    bool hasReachedTarget;

    public int GetMixingLogicPriority() => mixingPriority;

    public IEnumerator Mixing(IChip secondChip)
    {
        Project.onBombUsed?.Invoke();
        Project.onBombUsed?.Invoke();
        // Holds until the last copy has landed, when Run sets it back.
        Session.rule.Matching.lastMatchedByPlayer = true;

        // Both cells are read before the first yield, while the chips still stand in them.
        var (partnerSlot, blastCell) = (secondChip.slot, GetSlotToExplode(secondChip).position);
        var candidates = FindTargets(any: false);
        candidates.Remove(partnerSlot);
        if (secondChip is RocketChip)
            LaunchSalvo(candidates);
        else
            LaunchCarrier(candidates, secondChip);
        yield return Wait.EndOfFrame;

        ExplodeNext(blastCell, spared: partnerSlot);
        yield return Wait.Until(() => hasReachedTarget);
    }

    Slot GetSlotToExplode(IChip partner)
    {
        // The chip further from the middle of its cell was dragged. At 0.6 against 0 this rocket
        // was, and the blast goes to the partner's cell; at 0.05 nothing counts as dragged, and it
        // stays at its own.
        var (own, other) = (Vector3.Abs(Owner.LocalPosition), Vector3.Abs(partner.Owner.LocalPosition));
        var wasDragged = own.X > MathF.Max(other.X, DraggedDistance) || own.Y > MathF.Max(other.Y, DraggedDistance);
        return wasDragged ? partner.slot : slot;
    }

    void LaunchSalvo(Dictionary<Slot, int> candidates)
    {
        var count = Settings.rocketCount;
        Blasts.PlaySound(otherRocket);
        // Two rockets were on the board already, so a salvo of 3 counts as 1 created.
        this.CountCreated(count - 2);
        Session.AddPossibleLiveOps(StatName, count);
        Launch(BestOf(candidates, count), carried: null);
    }

    void LaunchCarrier(Dictionary<Slot, int> candidates, IChip partner)
    {
        activeRocketCounter--;
        Blasts.PlaySound(partner is GrayBomb or CrossGrayBomb ? otherBomb : otherLighting);
        this.CountUse();
        // If the partner has no template, nothing is carried and the copy strikes like a plain
        // rocket.
        Launch(BestOf(candidates, count: 1), partner.original?.Find<IChip>());
    }

    /// <summary>
    /// The targets hold at least one cell, since BestOf falls back on a random one, so some copy is
    /// there to land and end the wait in Mixing.
    /// </summary>
    void Launch(List<Slot> targets, IChip? carried)
    {
        // FindTargets leaves out the cells in the stack, so a later search does not choose them
        // again.
        stack.AddRange(targets);
        Explode(Owner.Position, radius: 2, force: -30);
        foreach (var (index, target) in targets.Index())
        {
            var copy = MakeCopy(carried);
            var errand = new Errand(target, carried, new([target, slot], HitReason.BombExplosion), IsLast: index == targets.Count - 1);
            copy.TakeOff();
            // Three copies start 0, 0.8 and 1.6 lengths of the rise from now.
            copy.StartRoutine(copy.Run(errand, launcher: this, index * LaunchSpacing));
        }
    }

    RocketChip MakeCopy(IChip? carried)
    {
        // Cloned from the template and not from this chip, so the colour and the cargo have to be
        // set here.
        var copy = original!.Clone(Owner.Position, Owner.Parent).Require<RocketChip>();
        copy.color = color;
        copy.cargo.Sprite = carried?.Owner.Child(ContentTemplate.Icon).Require<SpriteRenderer>().Sprite;
        copy.LiftAboveBoard();
        return copy;
    }

    IEnumerator Run(Errand errand, RocketChip launcher, float delayFactor)
    {
        yield return FlyUpWithAnimation(errand.Target, delayFactor);
        yield return Fly();

        // The first landing ends the mix, and the swap takes the board on from there.
        var landsAfterMix = launcher.hasReachedTarget || errand.Carried is not null;
        // Must follow the line above, or the first plain rocket would see its own mark. Of three
        // rockets only the first skips ResumeGravity; a carrier never does, as its bomb goes off
        // after the mix.
        launcher.hasReachedTarget = true;
        Land();
        if (errand.Carried is null)
            Strike(errand.Target, errand.Context);
        if (errand.IsLast)
            Session.rule.Matching.lastMatchedByPlayer = false;
        if (errand.Carried is { } bomb)
            yield return EmitBomb(errand.Target, bomb, errand.Context);
        if (landsAfterMix)
            Blasts.ResumeGravity();
        Owner.Destroy();
    }

    IEnumerator FlyUpWithAnimation(Slot target, float delayFactor)
    {
        if (delayFactor > 0)
        {
            var picture = Owner.Child(ContentTemplate.Icon);
            picture.Active = false;
            yield return Wait.Seconds(flyUpAnim.Length * delayFactor);
            picture.Active = true;
        }

        yield return Rise(target);
    }

    IEnumerator EmitBomb(Slot target, IChip template, HitContext hitContext)
    {
        ShowLanding();
        yield return Wait.EndOfFrame;

        var bomb = FieldAssistant.main.Add(template, target, color, destroyCurrent: false, attachBomb: true)!;
        (bomb as IBomb)?.SpawnedByMix = true;
        // Dated one back, so that the bomb does not pass for content born in the current wave.
        bomb.birthDate--;
        yield return null;

        if (bomb.destroyable is { destroying: false })
            yield return SetOff(bomb, target, hitContext);
        // Reached even when the bomb is already being destroyed, so the cell is released either
        // way.
        Release(target);
    }

    static IEnumerator SetOff(IChip bomb, Slot target, HitContext hitContext)
    {
        // Read before the hit, which may take the blind away. The cover is then lifted before the
        // bomb itself is hit.
        var wasBehindBlind = target is { isCovered: true, coveringParent: WindowBlind };
        target.HitAndScore(hitContext);
        yield return Wait.EndOfFrame;

        if (wasBehindBlind)
            target.isCovered = false;
        // The hit on the cell may have used up the bomb already.
        if (bomb.Exists())
            bomb.Hit(hitContext);
        yield return Wait.EndOfFrame;
    }

    /// <summary>What one copy has to do.</summary>
    sealed record Errand(Slot Target, IChip? Carried, HitContext Context, bool IsLast);
}
