/*
 * Fades a hand sprite in over board cells to demonstrate a move. Show starts up to two routines:
 * one points, and with autohide another waits for the session's move count to change and then
 * calls Hide. The slots list is shared with whoever called Show: a glide repeats while it holds
 * cells, and Hide empties it. The animator adds the press, lift and tap, driven by the triggers
 * and the flag set here.
 */
namespace Porchlight.Story;

/// <summary>The hand that shows a move: it glides along some cells again and again, or taps a single one.</summary>
public sealed class DialogueHelper : ILiveContent
{
    public const string SingleSlotFlag = "isSingleSlot";
    public const string ClearTrigger = "clear";
    public const string AfterFadeTrigger = "AfterFade";
    public const string BeforeFadeTrigger = "BeforeFade";

    public float fadeInTime = 0.15f;
    public float fadeOutime = 0.15f;
    public float waitAfterFade = 0.1f;
    public float waitBeforeFade = 0.1f;

    /// <summary>How far the path reaches beyond its first and its last cell, in world units.</summary>
    public float positionOffset = 0.2f;

    /// <summary>In world units a second.</summary>
    public float speed = 1.2f;
    public bool autohide = true;
    public LoopingMode loopingMode;

    Routine? pointing;
    Routine? watching;

    /// <summary>Lesson files hold the numbers. The hand moves alike in all three.</summary>
    public enum LoopingMode { Loop, PingPong, Circle }

    public bool isActive { get; private set; }
    public List<Int2> slots { get; private set; } = [];

    Animator animator => field ??= Owner.Require<Animator>();
    SpriteRenderer renderer => field ??= Owner.Require<SpriteRenderer>();

    public override void Initialize() => SetAlpha(0);

    public void SetAlpha(float alpha) => renderer.Alpha = alpha;

    /// <summary>Keeps the list itself, and empties it on hiding.</summary>
    public void Show(List<Int2> cells)
    {
        (isActive, slots) = (true, cells);
        SetAlpha(0);
        animator.SetTrigger(ClearTrigger);

        // Cells without a slot on the board are dropped first, and what is left decides: one place
        // is tapped, several are glided along, and none leaves the hand unseen.
        Vector3[] path = [.. cells.Where(Slot.all.ContainsKey).Select(cell => Slot.all[cell].Owner.Position)];
        animator.SetBool(SingleSlotFlag, path.Length == 1);
        if (path.Length > 0)
            pointing = StartRoutine(path.Length == 1 ? Appear(path[0]) : GlideAlong(Extended(path)));

        watching?.Stop();
        if (autohide)
            watching = StartRoutine(HideAfterMove());
    }

    public IEnumerator Hide()
    {
        pointing?.Stop();
        this.KillTweens();
        slots.Clear();
        SetAlpha(0);
        yield return null;
        isActive = false;
    }

    Vector3[] Extended(Vector3[] path)
    {
        // A path that ends where it began gives no direction, and normalising a zero vector would
        // yield NaN, so it gets no reach. Otherwise a path from x = 0 to x = 3 with an offset of
        // 0.2 runs from -0.2 to 3.2.
        var reach = path[0] == path[^1] ? Vector3.Zero : Vector3.Normalize(path[^1] - path[0]) * positionOffset;
        return [path[0] - reach, .. path[1..^1], path[^1] + reach];
    }

    IEnumerator GlideAlong(Vector3[] path)
    {
        while (slots.Count > 0)
        {
            yield return Appear(path[0]);
            animator.SetTrigger(AfterFadeTrigger);
            yield return Wait.Seconds(waitAfterFade);

            foreach (var (from, to) in path.Zip(path.Skip(1)))
                yield return Tween.Value(this, from, to, Vector3.Distance(from, to) / speed, place => Owner.Position = place, Ease.InOutQuad);

            yield return Wait.Seconds(waitBeforeFade);
            animator.SetTrigger(BeforeFadeTrigger);
            yield return Fade(0, fadeOutime);
        }

        // Cleared first, since Hide stops the pointing routine, which here is the very one that
        // runs Hide.
        pointing = null;
        yield return Hide();
    }

    IEnumerator Appear(Vector3 place)
    {
        Owner.Position = place;
        yield return Fade(1, fadeInTime);
    }

    Tween Fade(float alpha, float seconds) => Tween.Value(this, renderer.Alpha, alpha, seconds, SetAlpha, Ease.InOutQuad);

    IEnumerator HideAfterMove()
    {
        var session = SessionInfo.current;
        var moves = session.GetMovesCount();
        // Any change ends the wait, a gain of moves as well as a loss.
        yield return Wait.While(() => session.GetMovesCount() == moves);
        yield return Hide();
    }
}
