/*
 * Fires a colour bomb, either alone through Destroying or with a partner through Mixing. Both run
 * Fire, which settles targetColor, gathers the target cells, plays the bomb's own show and then
 * reaches each cell in turn. A cell is simply hit, or first given a copy of the partner when that
 * is a bomb. Target choice, effects and strikes all read targetColor, so it has to be set before
 * them.
 */
namespace Porchlight.Rules;

/// <summary>The colour bomb. Alone it strikes every cell of one colour; in a mix it turns those chips into its partner.</summary>
public class NodeBomb : ClickableBomb, IMixable, IShuffled
{
    /// <summary>How long a copy of the partner shows before it goes off.</summary>
    const float FuseSeconds = 0.3f;

    public int mixingPriority;
    public required StrikeEffect rocketEffect;

    /// <summary>Played in place of the destroy sound when the partner is copied.</summary>
    public AudioClip? otherLightingClip;

    /// <summary>Played in place of <see cref="otherLightingClip"/> when the partner is a colour bomb too.</summary>
    public AudioClip? wholeBoardClip;

    public IEffect? wholeBoardEffect;
    public ItemColor targetColor = ItemColor.Unknown;

    /// <summary>The copies that a mix makes are dated back, and hit without strikes.</summary>
    bool SendsStrikes => birthDate >= -1;

    public int GetMixingLogicPriority() => mixingPriority;

    public override void Explode() => slot.HitAndScore(new(HitReason.BombExplosion));

    public override IEnumerator Destroying(bool isForced)
    {
        this.CountUse(isForced);
        Fire(partner: null);
        yield return this.ClosingWait();
    }

    /// <summary>
    /// A partner that no longer exists counts as none, so the bomb then fires as if alone.
    /// </summary>
    public IEnumerator Mixing(IChip secondChip)
    {
        Fire(secondChip.Exists() ? secondChip : null);
        yield break;
    }

    /// <summary>
    /// Beside another colour bomb the colour is ignored, and only the cells of the two bombs are
    /// left out. Otherwise the result depends on targetColor, which Fire sets just before the call.
    /// </summary>
    protected virtual List<Slot> GetTargets(IChip? secondChip) => secondChip is NodeBomb
        ? [.. DestroyableSlots().Where(target => target.chip != this && target.chip != secondChip)]
        : [.. Slot.AllActive.Values.Where(target => target.color == targetColor)];

    protected static IEnumerable<Slot> DestroyableSlots() => Slot.AllActive.Values.Where(target => target.HasContent<IDestroyable>());

    void Fire(IChip? partner)
    {
        Announce(this);
        if (partner is not null)
            Announce(partner);

        targetColor = ChooseColor(partner);
        // Stays null for a partner that is no bomb, and the targets are then hit without being
        // turned into anything.
        var template = partner is IBomb ? partner.original?.Find<IChip>() : null;
        var targets = GetTargets(partner);
        template?.CountCreated(targets.Count);
        Present(partner, isCopying: template is not null);

        // Keeps the partner's own cell from being struck; without a partner this removes nothing.
        targets.RemoveAll(target => target == partner?.slot);
        var hitContext = new HitContext(targets, HitReason.Matching);
        foreach (var target in targets)
            Reach(target, template, hitContext);
    }

    void Announce(IChip used)
    {
        // The flag is this bomb's own, even when the partner is announced. A mix therefore raises
        // the event twice, or not at all if this bomb came from a mix, while uses are counted
        // either way.
        if (!SpawnedByMix)
            Project.onBombUsed?.Invoke();
        used.CountUse();
    }

    /// <summary>
    /// The bomb's own colour wins, then the partner's, then a random one of the session's. A bomb
    /// without a physical colour, mixed with a red chip, aims at red.
    /// </summary>
    ItemColor ChooseColor(IChip? partner)
    {
        if ((colored?.color ?? customColored?.color) is { } own && own.IsPhysicalColor())
            return own;
        return partner?.colored is { color: var theirs } && theirs.IsPhysicalColor() ? theirs : Session.colorMask.Values.GetRandom();
    }

    void Present(IChip? partner, bool isCopying)
    {
        var takesWholeBoard = partner is NodeBomb;
        animator?.Play(ContentClip.Destroying);
        (takesWholeBoard ? Jolt.Heavy : Jolt.Light).Play();
        if (isCopying)
            Blasts.PlaySound(takesWholeBoard ? wholeBoardClip : otherLightingClip);
        else
            Manager.Find<AudioManager>()?.Play(destroy);

        // A bomb that is mixed is never destroyed, so nothing else shows its effect.
        if (partner is not null && (takesWholeBoard ? wholeBoardEffect : destroyingEffect) is { } burst)
            EffectPools.Get.Play(burst, Owner.Position, targetColor);
        else
            effect?.Repaint(targetColor);
    }

    void Reach(Slot target, IChip? template, HitContext hitContext)
    {
        // An iterator runs nothing until it is started, so the cell's content is examined when the
        // strike lands, not now.
        var spawning = template is null ? null : EmitBomb(target, template, targetColor, hitContext);
        if (SendsStrikes)
            SendStrike(target, spawning, hitContext);
        else if (spawning is not null)
            Session.rule.StartRoutine(spawning);
        else
            target.HitAndScore(hitContext);

        // With a copy, EmitBomb clears this flag itself once it has finished.
        if (spawning is null)
            Session.rule.Matching.lastMatchedByPlayer = false;
    }

    void SendStrike(Slot target, IEnumerator? spawning, HitContext hitContext)
    {
        var strike = Content.Emit(rocketEffect);
        strike.SetTarget(target.Owner);
        if (spawning is null)
            strike.onReach = () => target.HitAndScore(hitContext);
        else
            strike.onReachRoutine = spawning;
        strike.Owner.Position = Owner.Position;
        strike.Repaint(targetColor);
        strike.Play();
    }

    static IEnumerator EmitBomb(Slot target, IChip bombReference, ItemColor color, HitContext hitContext)
    {
        // Taken before the copy replaces it, because its StatName is still needed at the end.
        var struck = target.GetCurrentContent();
        if (IsReplaceable(struck))
        {
            var bomb = FieldAssistant.main.Add(bombReference, target, color)!;
            (bomb as IBomb)?.SpawnedByMix = true;
            // SendsStrikes compares this date with -1: going from -1 to -2 turns strikes off, from
            // 0 to -1 does not.
            bomb.birthDate--;
            yield return Wait.Seconds(FuseSeconds);
            // Something else may have set the copy off during the fuse, and it must not be hit
            // again.
            if (bomb.destroyable is { destroying: false })
                bomb.slot?.HitAndScore(hitContext);
        }
        else
        {
            target.HitAndScore(hitContext);
        }

        if (struck is not null)
            Session.AddPossibleLiveOps(struck.StatName);
        bombReference.CountUse();
        Session.rule.Matching.lastMatchedByPlayer = false;
    }

    // Other kinds of plain chip are somebody's goal or blocker, and are only hit.
    static bool IsReplaceable(ISlotContent? content) =>
        content?.GetType() == typeof(SimpleChip) || content is WalkingObjectMovementChip;
}
