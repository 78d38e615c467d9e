/*
 * Builds a row with two empty captions and fills them later: the rewards window keeps one built
 * row as a template, clones it for each reward added, and calls Init on the clone to set both
 * texts.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

/// <summary>A row of the developers' rewards window: a reward's name and amount.</summary>
public sealed class TestRewardUI : Component
{
    public required Label rewardNameTMP;
    public required Label rewardAmouontTMP;

    public static SceneObject Build() =>
        ListRow(1000, 84,
                Caption("", 700).Aligned(Alignment.Left).Named("Name").Out(out Label name),
                Caption("", 240).Aligned(Alignment.Right).Named("Amount").Out(out Label amount))
            .Named("Reward")
            .With(new TestRewardUI { rewardNameTMP = name, rewardAmouontTMP = amount });

    public void Init(string rewardName, int rewardAmount)
    {
        rewardNameTMP.Text = rewardName;
        rewardAmouontTMP.Text = $"{rewardAmount}";
    }
}
