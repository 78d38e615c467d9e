using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The card of one reward in the claim window.</summary>
public sealed class LiveOpRewardRepresentation : Component
{
    const float TagScale = 0.9f;

    public required Image image;
    public required Label text;
    public required SceneObject count;
    public required SceneObject tournamentCupIcon;
    public required Label tournamentCupPlaceText;
    public required SceneObject tournamentCount;
    public required Label tournamentCountText;
    public required MultiplierRepresentation multiplierTemplate;

    public static LiveOpRewardRepresentation Build() =>
        Panel(330, 330,
            Icon("fx/glow", 300).Tinted(Palette.Gold),
            Icon("icons/gift", 200).At(0, 14).Out(out Image image).Playing(Motions.Bob),
            Amount(Tone.Teal).Out(out var count).Out(out Label text),
            Amount(Tone.Gold).Inactive().Out(out var prize).Out(out Label prizeText),
            Icon("icons/trophy", 130).Pinned(Alignment.TopRight, 0, -70).Inactive().Out(out var cup)
                .Containing(Badge("", Tone.Red).At(0, -58).Out(out Label place)))
        .Named("Reward")
        .With(new Animator(RewardClaiming.Machine) { UsesRealTime = true })
        .Add(new LiveOpRewardRepresentation
        {
            image = image,
            text = text,
            count = count,
            tournamentCupIcon = cup,
            tournamentCupPlaceText = place,
            tournamentCount = prize,
            tournamentCountText = prizeText,
            multiplierTemplate = MultiplierRepresentation.Build().Require<MultiplierRepresentation>(),
        });

    public void Init(RewardRepData reward) => (image.Sprite, count.Active, text.Text) = reward;

    public void InitMultiplier()
    {
        (count.Active, image.Enabled) = (false, false);
        var tag = multiplierTemplate.CloneOwner(image.Owner);
        (tag.Owner.LocalPosition, tag.Owner.LocalScale) = (Vector3.Zero, new(TagScale));
        tag.Init(MultiplierType.Consumable, desaturate: false);
    }

    public void SetTournament(int place, Sprite? rewardImage, int amount)
    {
        (count.Active, tournamentCount.Active, tournamentCupIcon.Active) = (false, true, true);
        (image.Sprite, tournamentCountText.Text, tournamentCupPlaceText.Text) = (rewardImage, $"{amount}", $"{place}");
    }

    public void Hide() => Owner.Require<Animator>().SetTrigger(nameof(RewardClaiming.Hide));

    static SceneObject Amount(Tone tone) => Badge("", tone, 210, 84).Pinned(Alignment.Bottom, 0, 26);
}
