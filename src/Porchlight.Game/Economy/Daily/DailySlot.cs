/*
 * Builds one day of the calendar and drives its look. Init stores the state, fills the reward
 * lines and calls AnimateState, which translates the state into a trigger of the shared animation;
 * OnEnabled does the same from the stored state. When the day is claimed, ShowRewardAnimation
 * launches the visible rewards towards the targets that DailyManager holds.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A day that is yet to come, one that has been claimed, or today with its reward waiting.</summary>
public enum DailySlotState { Locked, Unlocked, ReadyToUnlock }

/// <summary>One day of the calendar: a wrapped present, or the rewards that were in it.</summary>
public sealed class DailySlot : Component
{
    const string Locked = "locked";
    const string Unlocked = "unlocked";
    const string Claim = "claim";
    /// <summary>
    /// Seconds the present stays wrapped on screen before the claim animation starts.
    /// </summary>
    const float ClaimDelay = 1;
    /// <summary>
    /// The moment in the clip at which the present has shrunk to nothing and the rewards appear;
    /// the tracks share it so that they stay in step. It must lie within the clip's 0.75 seconds.
    /// </summary>
    const float BurstTime = 0.4f;

    /// <summary>
    /// The triggers carry the names of the states they lead to. Only the claim state has a clip, so
    /// the visibility for an already unlocked day has to be set in AnimateState.
    /// </summary>
    static readonly StateMachine unwrapping = new StateMachine(Locked)
        .State(Locked)
        .State(Unlocked)
        .State(new AnimationClip(Claim, 0.75f)
            .Turn("Wrapped", (0, 0), (0.08f, 10), (0.16f, -10), (0.24f, 10), (0.32f, 0))
            .Scale("Wrapped", (0, 1), (0.28f, 1.2f), (BurstTime, 0, Ease.InQuad))
            .Active("Rewards", (0, false), (BurstTime, true))
            .Scale("Rewards", 0, 1, Ease.OutBack, start: BurstTime)
            .Event(0, static _ => Manager.Get<AudioManager>().PlaySound("sounds/unwrap_01")))
        .On(Locked, to: Locked)
        .On(Unlocked, to: Unlocked)
        .On(Claim, to: Claim);

    public required Label dayNumberText;
    public required SceneObject lockedGo;
    public required SceneObject stickerGo;
    public required SceneObject rewardGo;
    public required DailyRewardContent[] dailyRewardContents;

    /// <summary>
    /// Null until Init has run; AnimateState then matches no case, so enabling a slot that is not
    /// yet filled does nothing.
    /// </summary>
    public DailySlotState? state { get; private set; }

    /// <summary>A tall slot stacks three rewards; any other holds two side by side.</summary>
    public static SceneObject Build(int day, Vector2 size, string wrapping)
    {
        // A square slot counts as wide and gets two lines.
        var isTall = size.Y > size.X;
        // The list is enumerated twice, for the layout and for the component array. Without ToList
        // the second pass would build new lines that are not the ones on screen.
        var lines = Enumerable.Range(0, isTall ? 3 : 2).Select(_ => DailyRewardContent.Build()).ToList();
        return Card(size.X, size.Y,
                Box("Sticker",
                    Sunburst(size.X * 1.05f).At(0, -22),
                    Glitter.Twinkling(size, rate: 5),
                    Badge("!", Tone.Red).Pinned(Alignment.TopRight, -14, -14).Playing(Motions.Pulse)).Inactive().Out(out var sticker),
                Surface("ui/badge-teal", 200, 54,
                    DayText(("daily.day", "Day"), 110).Aligned(Alignment.Right).At(-32, 2),
                    DayText("", 50).Aligned(Alignment.Left).At(58, 2).Out(out Label number)).Pinned(Alignment.Top, 0, -38),
                Icon(wrapping, isTall ? 300 : 160).Named("Wrapped").At(0, -26).Out(out var wrapped),
                (isTall ? Column(gap: 14, lines) : Row(gap: 12, lines)).Named("Rewards").At(0, -24).Inactive().Out(out var rewards))
            .Named($"Day{day}")
            .With(new Animator(unwrapping), new DailySlot
            {
                dayNumberText = number,
                lockedGo = wrapped,
                stickerGo = sticker,
                rewardGo = rewards,
                dailyRewardContents = [.. lines.Select(line => line.Require<DailyRewardContent>())],
            });
    }

    /// <summary>
    /// The day counts from 0 and is shown from 1, so day 0 reads "1".
    /// </summary>
    public void Init(int day, DailySlotState slotState, IReadOnlyDictionary<RewardType, string> rewards)
    {
        (state, dayNumberText.Text) = (slotState, $"{day + 1}");
        // Hides the lines first, since line.Init shows only those that get a reward. The tick is
        // set here because line.Init leaves it alone.
        foreach (var line in dailyRewardContents)
            (line.checkmark.Active, line.Owner.Active) = (slotState == DailySlotState.Unlocked, false);
        // Zip stops at the shorter side: one reward in a tall slot leaves two lines hidden, and a
        // third reward in a wide slot is not shown.
        foreach (var (line, (type, amount)) in dailyRewardContents.Zip(rewards))
            line.Init(type, amount);
        AnimateState();
    }

    public void ShowRewardAnimation(SceneObject flyingObject, SceneObject? parent)
    {
        var targets = Manager.Get<DailyManager>().dailyCachedTransforms;
        // An inactive line has no reward in this calendar, so nothing flies from it.
        foreach (var line in dailyRewardContents.Where(line => line.Owner.Active))
            RewardFlight.Launch(flyingObject, parent, line.icon, Color.White, targets.TargetOf(line.type));
    }

    protected override void OnEnabled() => AnimateState();

    static SceneObject DayText(Phrase text, float width) => Heading(text, width, 34, Tone.Teal.Outline());

    void AnimateState()
    {
        switch (state)
        {
            // The rewards are not shown here: the claim clip reveals them after the delay.
            case DailySlotState.ReadyToUnlock:
                stickerGo.Active = true;
                StartRoutine(Unwrap());
                break;
            case DailySlotState.Unlocked:
                (lockedGo.Active, rewardGo.Active) = (false, true);
                Trigger(Unlocked);
                break;
            case DailySlotState.Locked:
                Trigger(Locked);
                break;
        }
    }

    IEnumerator Unwrap()
    {
        yield return Wait.Seconds(ClaimDelay);
        Trigger(Claim);
    }

    void Trigger(string name) => Owner.Require<Animator>().SetTrigger(name);
}
