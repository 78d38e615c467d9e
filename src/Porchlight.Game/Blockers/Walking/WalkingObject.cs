/*
 * Moves a walker along linked path segments, one cell for each movement chip destroyed. Destroyed
 * chips only raise slotsToMove; a step starts when the board's state machine reports a wait, and
 * MoveForward then swaps places with the next cell's chip or collects the target. Steps still owed
 * are taken one at a time at later waits. The links between segments are made when the field is
 * ready, after setup, so the next segment is looked up at each step.
 */
using System.Xml.Linq;
using R3;

namespace Porchlight.Blockers;

/// <summary>The cat, who takes a step along her path for each movement chip destroyed, one each time the board waits.</summary>
public sealed class WalkingObject : IBlock, INeedToBeSetup
{
    public const string MovingFlag = "IsMoving";
    public const string BlockedTrigger = "CantMove";
    const float PauseSeconds = 0.2f;
    const float StepSeconds = 0.25f;

    public required Animator animationController;

    WalkingObjectPath? currentPathSegment;
    bool hasReachedGoal;
    bool isStepping;
    int slotsToMove;

    static MatchThreeSwapRule rule => SessionInfo.current.rule;

    bool IsInPlay => Slot.AllActive.ContainsKey(slot.position);

    /// <summary>
    /// Steps that remain after the goal is reached stay in slotsToMove but no longer count.
    /// </summary>
    bool HasStepsLeft => slotsToMove > 0 && !hasReachedGoal && IsInPlay;

    public override bool CanItContainChip() => false;

    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (WalkingObjectPath.On(slot) is not { } start)
        {
            Log.Error($"The walker at {slot.position} stands on no path.");
            return;
        }

        // Linking the first segment to itself makes its previous segment non-null, so the search
        // for the next cell passes over it and the path cannot turn back into its start.
        currentPathSegment = start.previousPathSegment = start;
        Project.onSlotContentPrepareToDestroy.Add(OnContentDestroyed);
        rule.StateMachine.onWaitStatedEvent.Subscribe(_ => ReactToCollectedMovementChip()).AddTo(this);
        rule.onHitCounterChangedEvent.Subscribe(_ => StandStillUnlessWaiting()).AddTo(this);
        rule.onFieldReadyEvent.Subscribe(_ => start.Setup()).AddTo(this);
    }

    public override void OnKill()
    {
        base.OnKill();
        Project.onSlotContentPrepareToDestroy.Remove(OnContentDestroyed);
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    static void Seat(ISlotContent content, Slot cell)
    {
        cell.AttachContent(content);
        content.slot = cell;
        content.Owner.SetParent(cell.Owner);
    }

    protected override void OnContentDestroyed(ISlotContent content)
    {
        if (content is WalkingObjectMovementChip && IsInPlay)
            slotsToMove++;
    }

    void ReactToCollectedMovementChip()
    {
        // A wait can come again while a step is still in its pause, and isStepping keeps that from
        // starting a second one.
        if (HasStepsLeft && !isStepping)
            StartRoutine(MoveForward(currentPathSegment?.nextPathSegment));
    }

    void StandStillUnlessWaiting()
    {
        if (rule.StateMachine.mode != PlayingMode.Wait)
            animationController.SetBool(MovingFlag, false);
    }

    // The player keeps the board through the pause, and keeps it for good if the way is blocked.
    IEnumerator MoveForward(WalkingObjectPath? next)
    {
        isStepping = true;
        yield return Wait.Seconds(PauseSeconds);

        // A missing next segment fails this pattern too, so the end of an unfinished path counts
        // as a blocked way.
        if (next?.slot is not { isCovered: false, block: null or WalkingObjectTarget } cell)
        {
            OnBlockerEncountered();
        }
        else
        {
            rule.Input.DisableControl();
            rule.StateMachine.FallIfWaiting();
            yield return cell.block is null ? SwapWith(cell) : CollectTarget(cell);
            currentPathSegment = next;
            slotsToMove--;
            rule.StateMachine.FallIfWaiting();
        }

        EndStep();
    }

    IEnumerator SwapWith(Slot cell)
    {
        // The old cell must be noted before MoveInto, which changes slot; the chip would otherwise
        // be seated in the cell it came from.
        var (left, chip) = (slot, cell.chip);
        MoveInto(cell);
        if (chip is not null)
        {
            cell.DetachContent(chip);
            Seat(chip, left);
            // Gravity stays off while the chip slides, so that it does not fall during the tween.
            chip.gravityEnabled = false;
            chip.Owner.MoveTo(left.Owner.Position, StepSeconds, Ease.Linear);
        }

        yield return WalkTo(cell);
        chip?.gravityEnabled = true;
    }

    IEnumerator CollectTarget(Slot cell)
    {
        // Set before the walk, so that HasStepsLeft is already false when EndStep asks.
        hasReachedGoal = true;
        // The path made this cell inactive to ward off hits, so it must be active again before
        // HitAndScore. The cat is seated only after that hit, while the basket still holds the
        // cell.
        cell.isActiveSlot = true;
        yield return WalkTo(cell);
        cell.HitAndScore();
        MoveInto(cell);
    }

    void MoveInto(Slot cell)
    {
        slot.DetachContent(this);
        Seat(this, cell);
    }

    Tween WalkTo(Slot cell)
    {
        animationController.SetBool(MovingFlag, true);
        source.PlayClip(moving);
        return Owner.MoveTo(cell.Owner.Position, StepSeconds, Ease.Linear);
    }

    void OnBlockerEncountered()
    {
        // Being blocked forfeits the whole debt: with three steps owed, all three are lost.
        slotsToMove = 0;
        animationController.SetTrigger(BlockedTrigger);
        source.PlayClip(hit);
    }

    void EndStep()
    {
        isStepping = false;
        animationController.SetBool(MovingFlag, false);
        // Control returns only when no walker is stepping or owes a step. With two steps owed, the
        // first leaves one and the board stays locked; the second leaves none and unlocks it. The
        // walker's own isStepping must be cleared first, or it would find itself here.
        if (!Contains<WalkingObject>(static walker => walker.isStepping || walker.HasStepsLeft))
            rule.Input.EnableControl();
    }
}
