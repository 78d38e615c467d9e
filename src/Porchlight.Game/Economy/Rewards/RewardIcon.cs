/*
 * Builds a square picture with its amount pinned to the bottom edge, and lets callers change both
 * together. One Set takes a finished sprite; the other looks it up in RewardsManager by kind and
 * passes it on.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>A small picture of a reward with its amount.</summary>
public sealed class RewardIcon : Component
{
    public required Image icon;
    public required Label text;
    public required SceneObject label;

    public static SceneObject Build(float size) =>
        Box("RewardIcon", size, size,
                Icon("icons/gift", size).Out(out Image icon),
                Heading("", size * 1.2f, MathF.Max(SmallSize, size / 3)).Pinned(Alignment.Bottom).Out(out Label text))
            .With(new RewardIcon { icon = icon, text = text, label = text.Owner });

    public void Set(string amount, Sprite? sprite) => (text.Text, icon.Sprite) = (amount, sprite);

    /// <summary>
    /// The amount is shown exactly as given; RewardTypes.AmountText is not applied here.
    /// </summary>
    public void Set(RewardType type, string amount) => Set(amount, Manager.Get<RewardsManager>().GetRewardSpriteForType(type));

    /// <summary>
    /// Only the parent changes: text still refers to the same label, so Set keeps updating it.
    /// </summary>
    public void ReparentLabel(SceneObject parent) => label.SetParent(parent);
}
