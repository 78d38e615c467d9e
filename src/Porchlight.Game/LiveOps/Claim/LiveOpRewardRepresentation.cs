using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The card of one reward in the claim window.</summary>
public sealed class LiveOpRewardRepresentation : Component
{
    public const string Spin = "Spin";

    const float SpinSeconds = 0.6f;

    // The card turns on its edge; at the edge, the kept action can change what the card shows.
    static readonly StateMachine Machine = RewardClaiming.NewMachine()
        .State(new AnimationClip(Spin, SpinSeconds)
            .ScaleX("", (0, 1), (SpinSeconds / 2, 0, Ease.InQuad), (SpinSeconds, 1, Ease.OutBack))
            .Event<LiveOpRewardRepresentation>(SpinSeconds / 2, static card => card.MidAction()))
        .On(Spin, to: Spin);

    Action? onMidAction;
    bool hiding;

    public required Image image;
    public required Label text;
    public required SceneObject count;
    public required SceneObject tournamentCupIcon;
    public required Label tournamentCupPlaceText;
    public required SceneObject tournamentCount;
    public required Label tournamentCountText;

    public static LiveOpRewardRepresentation Build() =>
        Panel(330, 330,
            Icon("fx/glow", 300).Tinted(Palette.Gold),
            Icon("icons/gift", 200).At(0, 14).Out(out Image image).Playing(Motions.Bob),
            Amount(Tone.Teal).Out(out var count).Out(out Label text),
            Amount(Tone.Gold).Inactive().Out(out var prize).Out(out Label prizeText),
            Icon("icons/trophy", 130).Pinned(Alignment.TopRight, 0, -70).Inactive().Out(out var cup)
                .Containing(Badge("", Tone.Red).At(0, -58).Out(out Label place)))
        .Named("Reward")
        .With(new Animator(Machine) { UsesRealTime = true })
        .Add(new LiveOpRewardRepresentation
        {
            image = image,
            text = text,
            count = count,
            tournamentCupIcon = cup,
            tournamentCupPlaceText = place,
            tournamentCount = prize,
            tournamentCountText = prizeText,
        });

    public void Init(RewardRepData reward) => (image.Sprite, count.Active, text.Text) = (reward.sprite, true, reward.text);

    /// <summary>A doubled reward shows as the other cards do: its picture, with what it does to the reward on the pill.</summary>
    public void InitMultiplier(RewardRepData reward)
    {
        Init(reward);
        var multiplier = Manager.Get<ModelManager>().minigame.GetMultiplier(MultiplierType.Consumable);
        (count.Active, text.Text) = (true, Texts.Get("tag.value.format", "x{0}").Replace("{0}", $"{multiplier}"));
    }

    public void SetTournament(int place, Sprite? rewardImage, int amount)
    {
        (count.Active, tournamentCount.Active, tournamentCupIcon.Active) = (false, true, true);
        (image.Sprite, tournamentCountText.Text, tournamentCupPlaceText.Text) = (rewardImage, ShownNumber.Of(amount), $"{place}");
    }

    public void Hide()
    {
        hiding = true;
        Owner.Require<Animator>().SetTrigger(nameof(RewardClaiming.Hide));
    }

    /// <summary>Turns the card over, and runs the action when it stands on its edge. A card on its way out does not turn, even in the frame in which it was told to go.</summary>
    public void Rotate(Action? action)
    {
        onMidAction = action;
        var animator = Owner.Require<Animator>();
        if (!hiding && !animator.IsIn(nameof(RewardClaiming.Hide)))
            animator.SetTrigger(Spin);
    }

    public void MidAction() => onMidAction?.Invoke();

    static SceneObject Amount(Tone tone) => Badge("", tone, 210, 84).Pinned(Alignment.Bottom, 0, 26);
}
