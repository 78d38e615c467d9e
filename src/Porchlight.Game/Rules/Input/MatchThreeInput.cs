using R3;

namespace Porchlight.Rules;

/// <summary>Follows one touch on the board, and turns it into a swap or a tap.</summary>
public sealed class MatchThreeInput(MatchThreeSwapRule rule)
{
    const float TapToFallSeconds = 0.1f;

    /// <summary>The shortest drag that swaps, in world units.</summary>
    public float moveThreshold = 0.15f;

    /// <summary>The seconds for which a press has to last before it can swap.</summary>
    public float minimalTime = 0.045f;

    public Slot? pressedSlot;
    public bool isControlEnabled = true;

    readonly Subject<bool> onBomb = new();

    float timeStartedPress;
    Vector2 startPoint;

    /// <summary>Whether taps count. Drags do either way.</summary>
    public bool EnableTouch { get; set; } = true;

    /// <summary>The player has set a special chip off with a tap.</summary>
    public Observable<bool> onBombEvent => onBomb;

    static bool IsBoosterAtWork => BoosterAssistant.main is { boosterMode: PlayingMode.Booster };

    bool CanTap => EnableTouch && rule.StateMachine.GetMode() == PlayingMode.Wait && !rule.Swapping.isSwapping;

    public void EnableControl() => isControlEnabled = true;

    public void DisableControl() => isControlEnabled = false;

    public bool IsControlEnabled() => isControlEnabled;

    public void RiseOnBomb() => onBomb.OnNext(true);

    public void Control(bool isBegan, bool isPress, Vector2 point)
    {
        if (!isControlEnabled || IsBoosterAtWork)
            return;

        if (isBegan)
            Press(OnBoard(point));
        else if (isPress)
            Drag(point);
        else
            Unpress();
    }

    public Side ChooseMoveSide(Vector2 move)
    {
        if (move.Length() < moveThreshold || Clock.Time < timeStartedPress + minimalTime)
            return Side.Null;
        if (MathF.Abs(move.X) > MathF.Abs(move.Y))
            return move.X > 0 ? Side.Right : Side.Left;
        return move.Y > 0 ? Side.Top : Side.Bottom;
    }

    /// <summary>Has to come before <see cref="Control"/> in the frame of the release, which would forget the pressed cell.</summary>
    public void OnTouchRelease()
    {
        if (pressedSlot.Exists() && CanTap)
            Tap(pressedSlot);
        Unpress();
    }

    // The camera of a multi-level board moves, so its points arrive as points of the viewport.
    static Vector2 OnBoard(Vector2 point) =>
        LevelDesign.selected.IsMultiLevel ? GameCamera.camera.ViewportToWorld(point.WithZ()).XY() : point;

    void Press(Vector2 point)
    {
        (startPoint, timeStartedPress) = (point, Clock.Time);
        if (BoxCollider.At(point) is not { } hit)
            return;
        pressedSlot = hit.Owner.Find<Slot>();
        pressedSlot?.OnPress();
    }

    void Drag(Vector2 point)
    {
        var side = pressedSlot is null ? Side.Null : ChooseMoveSide(OnBoard(point) - startPoint);
        if (side == Side.Null)
            return;
        rule.Swapping.SwapByPlayer(pressedSlot, side);
        Unpress();
    }

    void Tap(Slot slot)
    {
        rule.StateMachine.MarkStartOfMove();
        rule.Matching.matchDate++;
        if (!slot.OnClick())
            return;

        rule.Hints.Cancel();
        SessionInfo.current.BurnMove();
        Timers.After(TapToFallSeconds, rule.StateMachine.FallIfWaiting).AddTo(rule);
        RiseOnBomb();
    }

    void Unpress()
    {
        if (pressedSlot.Exists())
            pressedSlot.OnUnpress();
        pressedSlot = null;
    }
}
