using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

// TODO(Economy): the background, Enable, and the hours-and-minutes text of infinite lives
/// <summary>One entry of a package or reward: its picture and its amount.</summary>
public sealed class PackageContentItem : Component
{
    public required Image image;
    public required Label count;

    public static SceneObject Build(float size) =>
        Box("Item", size, size,
                Icon("icons/gift", size).Out(out Image image),
                Heading("", size * 1.4f, size * 0.32f).Pinned(Alignment.Bottom).Out(out Label count))
            .With(new PackageContentItem { image = image, count = count });

    public void Init(string content, string value, bool showOne)
    {
        var type = RewardTypes.Find(content);
        if (type is { } known)
            image.Sprite = Manager.Get<RewardsManager>().GetRewardSpriteForType(known);
        count.Text = type?.AmountText(value) ?? value;
        count.Owner.Active = showOne || type == RewardType.INF_E;
    }
}
