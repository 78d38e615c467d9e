using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>One reward of a day: its picture, its amount, and a tick once it has been claimed.</summary>
public sealed class DailyRewardContent : Component
{
    public required Image icon;
    public required SceneObject checkmark;
    public required Label countText;

    public RewardType type { get; private set; }

    public static SceneObject Build() =>
        Box("Reward", 120, 140,
                Icon("icons/gift", 108).At(0, 14).Out(out Image icon),
                Heading("", 124, BodySize).At(0, -48).Out(out Label count),
                Picture("ui/round-green", 52, 52).Named("Tick").At(40, 48).Containing(Icon("glyphs/check", 32).At(0, 2)).Out(out var tick))
            .With(new DailyRewardContent { icon = icon, checkmark = tick, countText = count });

    public void Init(RewardType rewardType, string amount)
    {
        (type, Owner.Active) = (rewardType, true);
        icon.Sprite = Manager.Get<RewardsManager>().GetRewardSpriteForType(type);
        countText.Text = Wording(amount) ?? countText.Text;
    }

    string? Wording(string amount)
    {
        if (type == RewardType.INF_E)
            return RewardTypes.ParseAmount(amount) is { } hours ? EnergyManager.GetParsedEnergyString(hours) : null;
        if (!int.TryParse(amount, CultureInfo.InvariantCulture, out var count))
            return null;
        // A single booster or superstar shows its count as a larger one does: the picture alone read as no amount at all.
        return count < 1 ? "" : type is RewardType.SC or RewardType.HC ? ShownNumber.Of(count) : $"x{count}";
    }
}
