/*
 * Shows an option's picture, title and price, and once it is picked reveals its rewards one by
 * one. Init fills the circle and queues the rewards, and Selected starts the reveal. The Spin clip
 * calls IsRotatedHalf at its middle, which takes one reward off the queue and brings up the claim
 * button. Each claim spins the circle again or, with the queue empty, hides it and runs onSelected
 * after a delay.
 */
namespace Porchlight.Story;

/// <summary>One option as a picture. Once picked, it turns over for each of its rewards and waits for that to be claimed.</summary>
public sealed class BigChoiceCircle : Component
{
    public const string HideFragment = "hideFragment";
    public const string Spin = "spin";

    const float timeToHide = 1;
    const float timeToSelect = 2;

    // Room beside the free badge's word.
    const float FreeMargin = 20;

    public required Button mainButton;
    public required Image mainImage;
    public required SceneObject outline;
    public required SceneObject titleItem;
    public required Label textMain;
    public required SceneObject priceItem;
    public required Label priceText;

    /// <summary>Shown instead of the price on an option that costs nothing.</summary>
    public SceneObject? freeItem;
    public Label? freeText;
    public required SceneObject giftIcon;
    public required PackageContentItem rewardItem;
    public required Button claimRewardButton;

    BigChoiceChoice bigChoice = new();
    Queue<KeyValuePair<string, string>> rewards = [];

    Animator animator => Owner.Require<Animator>();

    public void Init(BigChoiceChoice choice, Action onButtonClicked)
    {
        (bigChoice, rewards) = (choice, new(choice.GetReward()));
        (mainImage.Sprite, textMain.Text, priceText.Text) = (choice.picture, choice.title, $"{choice.price}");
        titleItem.Active = choice.title != "";
        priceItem.Active = choice.price != 0;
        if (freeItem is not null)
            freeItem.Active = choice.price == 0;
        if (freeText is not null)
        {
            // The badge is fitted to the translated word, whose length varies, within 150 to 200.
            freeText.Text = Texts.Get("dialogues.free", "FREE");
            freeItem?.FitWidthTo(freeText, FreeMargin, ChoicesTemplate.FreeLeast, ChoicesTemplate.FreeWidest);
        }
        giftIcon.Active = choice.price != 0;
        mainButton.AddClickListener(onButtonClicked);
        claimRewardButton.AddClickListener(GoToNextReward);
    }

    public void Selected()
    {
        outline.Active = true;
        mainButton.Owner.Require<Image>().IsRayTarget = false;
        animator.SetTrigger(HideFragment);
        Play("sounds/buy_01");
        // The fragment gets a second to fade before the circle moves on. With two rewards it then
        // spins; with none it hides.
        Timers.After(timeToHide, () => animator.SetTrigger(rewards.Count > 0 ? Spin : StageMotion.Hide)).AddTo(this);
        // Without rewards no claim button appears, so the choice has to be reported from here. The
        // report comes at 2 seconds, one second after the hiding starts.
        if (rewards.Count == 0)
            ReportLater();
    }

    /// <summary>
    /// Runs when the disc has no width, so the change from picture to reward goes unseen. Dequeue
    /// throws on an empty queue, so Spin may be triggered only while rewards remain, as both places
    /// that trigger it check.
    /// </summary>
    public void IsRotatedHalf()
    {
        var (content, amount) = rewards.Dequeue();
        mainImage.Owner.Active = false;
        rewardItem.Owner.Active = claimRewardButton.Owner.Active = claimRewardButton.Interactable = true;
        rewardItem.Init(content, amount);
        claimRewardButton.Owner.Require<Animator>().Play(RewardClaiming.Show);
        Play("sounds/sparkle_01");
    }

    static void Play(string sound) => Manager.Get<AudioManager>().PlaySound(sound);

    void GoToNextReward()
    {
        // A second click on the same reward would trigger another spin or report the choice twice.
        claimRewardButton.Interactable = false;
        claimRewardButton.Owner.Require<RewardClaiming>().Hide();
        // The claimed reward left the queue when it was shown, so the count is of those still to
        // come: with two rewards, the first claim spins and the second hides.
        animator.SetTrigger(rewards.Count > 0 ? Spin : StageMotion.Hide);
        if (rewards.Count == 0)
            ReportLater();
    }

    void ReportLater() => Timers.After(timeToSelect, () => bigChoice.onSelected?.Invoke()).AddTo(this);
}
