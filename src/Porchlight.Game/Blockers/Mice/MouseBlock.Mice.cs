/*
 * Keeps the holes and mice of the board in static lists that every hole shares. The first hole to
 * register subscribes to the session's events, and these top up the mice through
 * CheckMouseCountAndCreate. UpdateMice gives each mouse its turn to recover or move before topping
 * up. ClearStatic must run between boards, or old holes and subscriptions would carry over.
 */
using R3;

namespace Porchlight.Blockers;

// The holes of a board share its mice, and keep as many of them about as the goal needs.
public partial class MouseBlock
{
    static readonly List<MouseBlock> allHoles = [];
    static readonly List<Mouse> mice = [];

    /// <summary>Owns the subscriptions of the board in play.</summary>
    static SceneObject? disposableMice;

    public static void UpdateMice()
    {
        if (MouseGoal.instance is null)
            return;

        // A stunned mouse spends its turn recovering and stays put. A runner frees its old hole at
        // once, so the next one may take it; with no free hole it stays.
        foreach (var runner in mice)
        {
            if (runner.status == Mouse.Status.Stunned)
                runner.Recover();
            else if (PickFreeHole() is { } hole)
                runner.RunTo(hole);
        }

        CheckMouseCountAndCreate();
    }

    /// <summary>
    /// With 3 needed and 2 about, one is made. A result of zero or less makes none and removes
    /// none.
    /// </summary>
    public static void CheckMouseCountAndCreate() => CreateMice((MouseGoal.instance?.GetMouseNumberNeeded() ?? 0) - mice.Count);

    public static void ClearStun() => mice.ForEach(static each => each.ClearStun());

    public static void ClearStatic()
    {
        if (disposableMice.Exists())
            disposableMice.Destroy();
        disposableMice = null;
        // FindAll answers a new list, so DestroyMouse can remove from the shared one during the
        // walk.
        mice.FindAll(static each => each.Exists()).ForEach(DestroyMouse);
        mice.Clear();
        allHoles.Clear();
    }

    static void CreateMice(int number)
    {
        for (; number > 0 && PickFreeHole() is { } hole; number--)
        {
            var newcomer = hole.mouseTemplate.CloneOwner();
            newcomer.Owner.SetParent(FieldAssistant.main.sceneFolder);
            newcomer.AppearIn(hole);
            mice.Add(newcomer);
        }
    }

    static void DestroyMouse(Mouse gone)
    {
        gone.status = Mouse.Status.Dead;
        gone.currentBlock?.mouse = null;
        mice.Remove(gone);
        gone.Owner.Destroy();
    }

    static MouseBlock? PickFreeHole() =>
        allHoles.FindAll(static hole => hole is { mouse: null, destroying: false } && Slot.AllActive.ContainsKey(hole.slot.position))
            .GetRandom();

    static void FollowToNextSublevel()
    {
        ClearStun();
        UpdateMice();
    }

    void Register()
    {
        allHoles.Add(this);
        // One set of subscriptions serves the whole board; a set per hole would repeat each check.
        if (disposableMice is not null)
            return;

        var (session, owner) = (SessionInfo.current, disposableMice = new(nameof(disposableMice)));
        session.rule.onFieldReadyEvent.Subscribe(_ => CheckMouseCountAndCreate()).AddTo(owner);
        session.rule.onEndOfMatchEvent.Subscribe(_ => CheckMouseCountAndCreate()).AddTo(owner);
        session.OnSublevelCompletedEvent.Subscribe(_ => FollowToNextSublevel()).AddTo(owner);
        BoosterAssistant.main.onBoosterFinishEvent
            .Where(Manager.Get<BoosterManager>().IsBoosterActive)
            .Subscribe(_ => CheckMouseCountAndCreate())
            .AddTo(owner);
    }
}
