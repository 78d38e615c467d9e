using System.Diagnostics.CodeAnalysis;

namespace Porchlight.Rules;

/// <summary>Carries out the player's swaps: into a match, into a mix of two special chips, or there and back again.</summary>
public sealed class MatchThreeSwapping(MatchThreeSwapRule rule)
{
    /// <summary>The cells of the last swap that has succeeded, the dragged one first. New special chips prefer them.</summary>
    public static readonly List<Slot> lastSwaped = [];

    public bool isSwapping;

    static SessionInfo Session => SessionInfo.current;

    public void SwapByPlayer(Slot? slot, Side side)
    {
        if (slot?[side] is { } neighbour && rule.StateMachine.GetMode() == PlayingMode.Wait)
            rule.StartRoutine(SwapByPlayerRoutine(slot, neighbour));
    }

    /// <summary>The same cell twice is hit instead, at the cost of no move: that is how automatic players tap.</summary>
    public IEnumerator SwapByPlayerRoutine(Slot? a, Slot? b)
    {
        if (!Session.isPlaying || Session.OutOfLimit() || isSwapping || !IsInPlay(a) || !IsInPlay(b))
            yield break;

        if (a == b)
        {
            rule.Matching.matchDate++;
            a.Hit(new(a, HitReason.Matching));
        }
        else if (AreExchangeable(a, b) && IsFreeToMove(a.chip) && IsFreeToMove(b.chip))
        {
            yield return Perform(new(a, b, rule));
        }
    }

    /// <summary>Exchanges two chips in the model only, to try a move. A second call undoes the first.</summary>
    public void AnalizeSwap(Move move)
    {
        if (Slot.HasActiveSlot(move.from) is not { } from || Slot.HasActiveSlot(move.to) is not { } to)
            return;

        var (leaving, returning) = (from.chip, to.chip);
        if (!rule.oneChipsSwaps && (leaving is null || returning is null))
            return;

        // Their objects stay where they hang, since moving them between parents would leave rounding errors in their positions.
        from.DetachContent(leaving);
        to.DetachContent(returning);
        Lend(leaving, to);
        Lend(returning, from);
    }

    /// <summary>Whether the two cells hold what a swap needs, whatever may come of it.</summary>
    public bool AreExchangeable(Slot a, Slot b) => a.block is null && b.block is null
        && (rule.oneChipsSwaps ? (a.chip ?? b.chip) is not null : a.chip is not null && b.chip is not null);

    static bool IsInPlay([NotNullWhen(true)] Slot? slot) => slot.Exists() && Slot.AllActive.ContainsKey(slot.position);

    static bool IsFreeToMove(IChip? chip) => chip is null || (chip.slot.IsInteractive() && !chip.destroying && !chip.falling);

    static void Lend(IChip? chip, Slot slot)
    {
        slot.AttachContent(chip);
        chip?.slot = slot;
    }

    static void Remember(Swap swap)
    {
        lastSwaped.Clear();
        lastSwaped.AddRange(swap.From, swap.To);
    }

    IEnumerator Perform(Swap swap)
    {
        isSwapping = true;
        rule.source.PlayClip(rule.swapBegin);
        rule.playerMoveCounter++;
        swap.SetGravity(false);

        var (first, second) = (swap.Dragged, swap.Partner);
        if (first is not null && second is not null && rule.FieldAnalysis.GetBombMix(first.Owner.Name, second.Owner.Name) is { } row)
            yield return Mix(swap, row.mix, first, second);
        else
            yield return TryForMatch(swap);

        swap.SetGravity(true);
        isSwapping = false;
        if (swap.HasSucceeded)
            yield return CountAsMove(swap);
    }

    IEnumerator TryForMatch(Swap swap)
    {
        yield return swap.Cross();
        if (!swap.TryExchange())
            yield break;

        swap.Solutions.AddRange(new[] { swap.From, swap.To }.Select(rule.Matching.AnalizeMatch).OfType<Solution>());
        swap.HasSucceeded = swap.Solutions.Count > 0;
        if (swap.HasSucceeded)
            yield break;

        MatchThreeSwapRule.Sounds?.PlayMoveChipFailAudio();
        yield return swap.CrossBack();
        swap.TryExchange();
    }

    IEnumerator Mix(Swap swap, string template, IChip first, IChip second)
    {
        (first is NodeBomb || second is NodeBomb ? Project.onLightningMixed : Project.onOtherMixed)?.Invoke();
        yield return swap.Merge();
        if (!swap.IsUndisturbed)
            yield break;

        var isPlainBlast = first is not IMixable && second is not IMixable;
        var mix = Content.Emit<IChipMix>(template);
        mix.Owner.Position = second.Owner.Position;
        Remember(swap);
        mix.Prepare(first, second);
        rule.Matching.lastMatchedByPlayer |= isPlainBlast;
        SetOff(mix, swap, first, second);
        yield return Wait.While(mix.Exists);

        Session.bombMixesCreated++;
        rule.Matching.lastMatchedByPlayer &= !isPlainBlast;
        swap.HasSucceeded = true;
    }

    void SetOff(IChipMix mix, Swap swap, IChip first, IChip second)
    {
        var context = new HitContext([swap.From, swap.To], HitReason.Matching);
        mix.Activate();
        rule.Matching.matchDate++;
        swap.From.DetachContent(first);
        swap.To.DetachContent(second);
        swap.From.Hit(context);
        swap.To.Hit(context);
        first.Hide();
        second.Hide();
    }

    IEnumerator CountAsMove(Swap swap)
    {
        Project.onSwapSuccess.Raise();
        Project.onPlayerMove?.Invoke();
        rule.Hints.Cancel();
        Session.BurnMove();
        Remember(swap);

        if (rule.StateMachine.GetMode() == PlayingMode.Wait)
        {
            rule.Matching.lastMatchedByPlayer = true;
            rule.StateMachine.SetMode(PlayingMode.Matching);
        }
        else
        {
            yield return rule.StartRoutine(rule.Matching.MatchSolutions(swap.Solutions, matchedByPlayer: true));
        }

        rule.Matching.RiseOnMatch();
    }
}
