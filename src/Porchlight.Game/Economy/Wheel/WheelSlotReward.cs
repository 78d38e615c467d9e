using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>How the amount of a prize is written.</summary>
public enum WheelRewardTypeFormat { Currency, Count, Time, Multiplier }

/// <summary>One reward in a slot of the wheel of fortune.</summary>
public sealed class WheelSlotReward : Component
{
    const float MultiplierScale = 0.6f;

    public required RewardType wheelRewardType;
    public required WheelRewardTypeFormat wheelRewardTypeFormat;
    public required Label rewardText;

    public static WheelSlotReward Build(RewardType type)
    {
        var format = FormatOf(type);
        var look = format == WheelRewardTypeFormat.Multiplier
            ? MultiplierRepresentation.Build().Change(tag => tag.LocalScale = new(MultiplierScale))
            : Icon(type.Picture, 124).At(0, 16);
        return Box($"{type}", 150, 150, look, Heading("", 160, 50, Palette.Shadow).At(0, -52).Out(out Label text))
            .Add(new WheelSlotReward { wheelRewardType = type, wheelRewardTypeFormat = format, rewardText = text });
    }

    public void Enable(string amount)
    {
        Owner.Active = true;
        rewardText.Text = GetRewardString(amount);
        Owner.FindInChildren<MultiplierRepresentation>(includeInactive: true)?.Init(MultiplierType.Consumable, desaturate: false);
    }

    public void Disable() => Owner.Active = false;

    public string GetRewardString(string amount) => (wheelRewardTypeFormat, RewardTypes.ParseWholeAmount(amount)) switch
    {
        (WheelRewardTypeFormat.Time, _) => wheelRewardType.AmountText(amount),
        (WheelRewardTypeFormat.Currency, > 0 and var sum) => Texts.Get("wheel.reward.format.currency", "{0}").Formatted(ShownNumber.Of(sum)),
        (WheelRewardTypeFormat.Count, > 0 and var count) => Texts.Get("wheel.reward.format.count", "x{0}").Formatted(ShownNumber.Of(count)),
        _ => "",
    };

    static WheelRewardTypeFormat FormatOf(RewardType type) => type switch
    {
        RewardType.SC or RewardType.HC or RewardType.HC_Bundle or RewardType.HC_Bundle1 or RewardType.HC_Bundle2 =>
            WheelRewardTypeFormat.Currency,
        RewardType.INF_E => WheelRewardTypeFormat.Time,
        RewardType.HardCurrencyMultiplier => WheelRewardTypeFormat.Multiplier,
        _ => WheelRewardTypeFormat.Count,
    };
}
