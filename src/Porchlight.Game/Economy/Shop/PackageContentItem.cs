using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>
/// One entry of a package or reward: its picture and its amount, which is always shown, a single one too. A picture on its own object
/// is its background.
/// </summary>
public sealed class PackageContentItem : Component
{
    public required Image image;
    public required Label count;

    string value = "";

    /// <summary>The name of the reward that is shown.</summary>
    public string item { get; private set; } = "";

    Image? backgroundImage => Owner.Find<Image>();

    public static SceneObject Build(float size) =>
        Box("Item", size, size,
                Icon("icons/gift", size).Out(out Image image),
                Heading("", size * 1.4f, size * 0.32f).Pinned(Alignment.Bottom).Out(out Label count))
            .With(new PackageContentItem { image = image, count = count });

    /// <summary>Words hours of infinite lives, such as "1h 30m" for "1.5".</summary>
    public static string GetEnergyString(string amount) => TimeText.OfHours(RewardTypes.ParseAmount(amount) ?? 0);

    public void Init(string content, string value)
    {
        (item, this.value) = (content, value);
        var type = RewardTypes.Find(content);
        if (type is { } known)
            image.Sprite = Manager.Get<RewardsManager>().GetRewardSpriteForType(known);
        else if (BoosterIcon(content) is { } booster)
            image.Sprite = booster;
        count.Text = type switch
        {
            RewardType.INF_E => GetEnergyString(value),
            RewardType.HardCurrencyMultiplier => RewardType.HardCurrencyMultiplier.AmountText(value),
            _ => ShownNumber.Of(value),
        };
    }

    // Boosters that no shelf lists, such as those a chest or an event hands out, still have their own picture.
    static Sprite? BoosterIcon(string name) => Manager.Find<BoosterManager>()?.GetBoosterIcon(name) ?? Content.GetTemplate<IBooster>(name)?.icon;

    public void Enable(bool enable)
    {
        image.Enabled = count.Enabled = enable;
        backgroundImage?.Enabled = enable;
    }

    public void SetBackgroundAlpha(float alpha)
    {
        if (backgroundImage is { } background)
            background.Color = background.Color with { A = alpha };
    }

    public void ResetItem()
    {
        SetBackgroundAlpha(1);
        Init(item, value);
    }
}
