using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>One reward of a pack: its picture from the server's bundle, and its amount.</summary>
public sealed class OfferRewardCell : Component
{
    public const string CountKey = "mupb.count";

    public required Image image;
    public required Label amount;

    public static OfferRewardCell Build(float size) =>
        Box("Reward", size, size * 1.2f,
            Icon("icons/diamond", size).Docked(Alignment.Top).Out(out Image image),
            Heading("", size * 1.5f, MathF.Max(34, size * 0.32f)).Pinned(Alignment.Bottom, 0, size * 0.14f).Out(out Label amount))
        .Add(new OfferRewardCell { image = image, amount = amount });

    public static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Lives are worded as a time, coins and diamonds as their amount ("x500" coins read as a multiplier), and anything
    /// else by the format, its digits grouped as every amount's are.</summary>
    public static string Word(string key, string value, string format) => key switch
    {
        nameof(RewardType.INF_E) => PackageContentItem.GetEnergyString(value),
        nameof(RewardType.SC) or nameof(RewardType.HC) => ShownNumber.Of(value),
        _ => Texts.Get(CountKey, format).Formatted(ShownNumber.Of(value)),
    };

    public void ShowIcon(string key)
    {
        var bundle = Manager.Get<ModelManager>().offerpacks.GetOfferRewardAssetBundleName();
        image.Sprite = AssetBundleManager.instance.GetFileFromBundle<Sprite>(bundle, key)
            ?? (RewardTypes.Find(key) is { } type ? Sprite.Load(type.Picture) : null);
        image.Enabled = image.Sprite is not null;
    }
}
