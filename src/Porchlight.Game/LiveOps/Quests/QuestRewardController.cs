/*
 * Builds a small card with a picture and an amount badge, both of which Setup then fills from one
 * reward of a live event.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>One reward of a quest's step, on the quest's panel.</summary>
public sealed class QuestRewardController : Component
{
    public required Image icon;
    public required Label valueText;

    public static QuestRewardController Build() =>
        Card(180, 170,
                Icon("icons/gift", 116).At(0, 16).Out(out Image icon),
                Badge("", Tone.Teal, 130).Pinned(Alignment.Bottom, 0, 16).Out(out Label value))
            .Named("Reward")
            .Add(new QuestRewardController { icon = icon, valueText = value });

    public void Setup(LiveOpReward reward)
    {
        // A sprite that the events manager finds for the reward's path wins; on null, the picture
        // of the reward's type is loaded.
        icon.Sprite = Manager.Get<LiveOpsManager>().GetSpriteResource(reward.iconPath) ?? Sprite.Load(reward.rewardType.Picture);
        valueText.Text = reward.rewardType.AmountText(reward.ValueText);
    }
}
