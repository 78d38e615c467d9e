/*
 * Shows one player of the leaderboard: place, avatar, name, score and rewards. Build makes the
 * row, InitBeforeRequest sets what doesn't depend on the standings, and UpdateUI fills in a player
 * and may be repeated with each reply. PlayChangeAnim changes only the place, through a clip whose
 * events call back into the row, so that badge and background turn at set moments of the
 * animation.
 */
using static Porchlight.LiveOps.StandingsKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>One row of the tournament's leaderboard.</summary>
public sealed class LiveOpTournamentPlayer : Component
{
    const string Idle = "Idle";
    const string SwapDataFX = "SwapDataFX";

    /// <summary>
    /// The badge shrinks to nothing by 0.2 s, where the first event changes its number unseen, and
    /// is back at full size by 0.5 s. The background follows at 0.3 s, while the badge is growing.
    /// </summary>
    static readonly AnimationClip swapClip = new AnimationClip(SwapDataFX, 0.5f)
        .Scale("Place", (0, 1), (0.2f, 0), (0.5f, 1, Ease.OutBack))
        .Event<LiveOpTournamentPlayer>(0.2f, static row => row.SwapPlaceText())
        .Event<LiveOpTournamentPlayer>(0.3f, static row => row.SwapBackgroundAndPrepareLeaves());

    // Where the sparks of the first place may come up, around the middle of its badge, so that even the largest stays on it.
    const float BadgeGlint = 64;

    public required Animator thisAnimator;
    public required CanvasGroup canvasGroup;
    public required Image slotBackground;
    public required PlaceBadge placeBadge;
    public required Image avatarImage;
    public required Label nicknameText;
    public required Label scoreText;
    public required Label devModePlayerId;
    public required Image liveOpTargetImage;
    public required Image rewardImage;
    public required Button arrayOfRewardsButton;
    public required SceneObject firstPlaceFX;

    /// <summary>
    /// From the reward's button to the tip of its bubble, which opens to the right of it: above, it covered the scores of the
    /// places above.
    /// </summary>
    public Vector2 offset = new(48, 0);

    /// <summary>
    /// Holds the place to change to, from PlayChangeAnim until the clip's two events have read it.
    /// </summary>
    int originalPlace;

    /// <summary>
    /// UpdateUI sets it at once, but during a change it keeps the old value until the clip's second
    /// event.
    /// </summary>
    public int place { get; private set; }

    /// <summary>
    /// Null until the first UpdateUI, so IsThisPlayer can't be asked before that.
    /// </summary>
    public LiveOpTournamentPlayerData data { get; private set; } = null!;

    public bool IsThisPlayer => data.id == PlayerId.GetId();

    /// <summary>
    /// The animator rests in Idle, plays the swap clip on its trigger and returns to Idle by
    /// itself, ready for another change.
    /// </summary>
    public static LiveOpTournamentPlayer Build() =>
        PlayerRow(out var place, out var avatar, out var nickname,
            Icon("icons/star", 60).Out(out Image target),
            Caption("", 130).Named("Score").Aligned(Alignment.Left).Out(out Label score),
            Pressable("Reward", Icon("icons/gift", 84).Out(out Image reward)).Out(out Button rewardButton),
            // The first place glints on its own badge: sparks all over the row stood over the name and the score.
            Glitter.Twinkling(new(BadgeGlint), rate: 3).Floating().At(-RowWidth / 2 + ListRowInset + PlaceBadge.Size / 2, 10).Inactive()
                .Out(out var glitter),
            ReadOut(Alignment.Bottom).Out(out Label playerId))
        .Out(out Image background)
        .With(new CanvasGroup(), out var group)
        .With(new Animator(new StateMachine(Idle).State(Idle).State(swapClip, then: Idle).On(SwapDataFX, to: SwapDataFX)), out var animator)
        .Add(new LiveOpTournamentPlayer
        {
            thisAnimator = animator,
            canvasGroup = group,
            slotBackground = background,
            placeBadge = place,
            avatarImage = avatar,
            nicknameText = nickname,
            scoreText = score,
            devModePlayerId = playerId,
            liveOpTargetImage = target,
            rewardImage = reward,
            arrayOfRewardsButton = rewardButton,
            firstPlaceFX = glitter,
        });

    /// <summary>
    /// Call it once for a row, since each call adds a click listener.
    /// </summary>
    public void InitBeforeRequest(Sprite? targetSprite, ArrayOfRewards arrayOfRewards)
    {
        // Without a picture for the target, the star from Build stays.
        liveOpTargetImage.Sprite = targetSprite ?? liveOpTargetImage.Sprite;
        // Data and position are read at the click, so the bubble shows the rewards of the latest
        // UpdateUI and opens where the row has been scrolled to.
        arrayOfRewardsButton.AddClickListener(() => arrayOfRewards.Show(
            data.rewards?.ConvertAll(reward => (reward.rewardType, reward.ValueText)), arrayOfRewardsButton.Owner.ToWorld(offset.WithZ()),
            within: Owner.FindInParents<ScrollView>()?.Owner.Rect.World));
    }

    /// <summary>
    /// Place and data are set first, because IsThisPlayer and SetSlotBackground below read them.
    /// </summary>
    public void UpdateUI(int shownPlace, LiveOpTournamentPlayerData player)
    {
        (place, data, Owner.Active) = (shownPlace, player, true);
        avatarImage.Sprite = Manager.Get<GameSocialManager>().GetAvatar(player.avatarIndex);
        // Only the player's own row falls back to "You" when it has no nickname. Other names go
        // through ShownNames, with null passed as an empty string.
        nicknameText.Text = IsThisPlayer && string.IsNullOrEmpty(player.nickname)
            ? Texts.Get("liveop.standings.you", "You")
            : ShownNames.OfPlayer(player.nickname ?? "");
        scoreText.Text = $"{player.score}";
        // Null and empty rewards both disable the button, and the gift disappears with it.
        arrayOfRewardsButton.Interactable = player.rewards is { Count: > 0 };
        rewardImage.Enabled = arrayOfRewardsButton.Interactable;
        (devModePlayerId.Owner.Active, devModePlayerId.Text) = (DeveloperModeBehaviour.isDeveloper, PlayerId.Conceal($"Id: {player.id}"));
        placeBadge.Show(place);
        SetSlotBackground();
    }

    /// <summary>Turns the row's badge and background into those of another place.</summary>
    public Wait PlayChangeAnim(int newPlace)
    {
        // Stored before the trigger, as the clip's events read it. The returned wait lasts as long
        // as the clip, 0.5 s, so a routine can yield on it.
        originalPlace = newPlace;
        thisAnimator.SetTrigger(SwapDataFX);
        return Wait.Seconds(swapClip.Length);
    }

    void SetSlotBackground()
    {
        // First place outranks the player's own colour: their row looks like any other winner's at
        // place 1, and gets row-own from place 2 down.
        slotBackground.Sprite = Sprite.Load(place == 1 ? "events/row-first" : IsThisPlayer ? "events/row-own" : "ui/card");
        firstPlaceFX.Active = place == 1;
    }

    void SwapPlaceText() => placeBadge.Show(originalPlace);

    void SwapBackgroundAndPrepareLeaves()
    {
        // The background depends on place, so place changes first. A row going from 2 to 1 gains
        // the winner's background and sparks here, and one going from 1 to 2 loses them.
        place = originalPlace;
        SetSlotBackground();
    }
}
