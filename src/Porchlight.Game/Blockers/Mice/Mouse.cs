namespace Porchlight.Blockers;

/// <summary>A mouse in a hole. One hit stuns it, and another in a later move catches it unless it has recovered by then.</summary>
public sealed class Mouse : Component
{
    public enum Status { Normal, Stunned, None, Dead }

    public const string DazedFlag = "dazed";
    public const string HideTrigger = "hide";
    public const string ShowTrigger = "show";
    const float LongestHesitation = 0.2f;
    const float AppearSeconds = 0.25f;
    const float TowardsCamera = 0.1f;

    public required Animator animator;
    public required SpriteRenderer sprite;
    public Status status;
    public MouseBlock? currentBlock;

    /// <summary>The ends of moves that a stun outlasts.</summary>
    public int refreshTime = 1;

    int refreshCounter;
    int hitCount = -1;
    Vector3 positionToMove;

    static int MoveNumber => SessionInfo.current.rule.playerMoveCounter;

    public bool CanYouHitMe() => hitCount != MoveNumber;

    public void HitMouse()
    {
        (status, hitCount) = (Status.Stunned, MoveNumber);
        animator.SetBool(DazedFlag, true);
    }

    public void Recover()
    {
        if (refreshCounter < refreshTime)
            refreshCounter++;
        else
            ClearStun();
    }

    public void ClearStun()
    {
        (status, refreshCounter) = (Status.Normal, 0);
        animator.SetBool(DazedFlag, false);
    }

    public void AppearIn(MouseBlock hole)
    {
        Occupy(hole);
        Owner.Position = positionToMove;
        Owner.LocalScale = Vector3.Zero;
        Owner.ScaleTo(1, AppearSeconds, Ease.OutBack);
    }

    /// <summary>The mouse belongs to its new hole at once; only the picture follows later.</summary>
    public void RunTo(MouseBlock hole)
    {
        Occupy(hole);
        Tween.Pause(this, Chance.Play.Range(0, LongestHesitation)).Then(() => animator.SetTrigger(HideTrigger));
    }

    public void OnHidden()
    {
        Owner.Position = positionToMove;
        animator.SetTrigger(ShowTrigger);
    }

    // Keeps the mice from sniffing in step.
    protected override void OnFirstFrame() => animator.Play(animator.StateName, Chance.Play.Range(0f, 1f));

    void Occupy(MouseBlock hole)
    {
        currentBlock?.mouse = null;
        (currentBlock, hole.mouse) = (hole, this);
        positionToMove = hole.slot.Owner.Position - Vector3.UnitZ * TowardsCamera;
    }
}
