/*
 * Drives the chest popup from opening to removal. Init stores the chest and lets SetForChest
 * choose between two modes: a chest that may open gets a claim button, and any other lists its
 * requirement and perhaps its content. OnClaim springs the chest, claims it unless that was done
 * before, and starts FlyItemsOut. Both modes end in CloseWithAnimation, through a button or the
 * linger timer.
 */
using System.Globalization;

namespace Porchlight.States;

/// <summary>Runs <see cref="ChestPopup"/>: lists a chest's content, or flies it out of the opened chest.</summary>
public sealed class ChestPopupConnector : UIConnector
{
    /// <summary>
    /// With three items, they leave the chest about 0.6, 1.05 and 1.5 s after the claim, and the
    /// particles start at 1.95 s. The popup begins to hide at 5 s and is removed at 5.5 s.
    /// </summary>
    const float OpeningSeconds = 0.6f;
    const float FlightSeconds = 0.5f;
    const float SecondsBetweenItems = 0.45f;
    const float BumpShare = 0.8f;
    const float LingerSeconds = 5;
    const float CloseSeconds = 0.5f;

    public required Label headerText;
    public required MultipleText buttonText;
    public required Button mainButton;
    public required Button closeButton;
    public required Label timerText;

    /// <summary>The pill that holds the time left, shown only while there is a time to show.</summary>
    public required SceneObject timerPill;
    public required Label mainText;
    public required ChestUIElements chest;
    public required SceneObject contentParent;
    public required SceneObject rewardParent;
    public required SceneObject rewardObject;
    public required SceneObject particles;
    public required AudioClip onClaimClip;

    Chest? data;
    bool alreadyClaimed;
    bool isTimed;
    /// <summary>
    /// True only when this popup made the claim itself, so replaying an earlier claim does not lead
    /// to the rating prompt.
    /// </summary>
    bool claimed;
    bool isClosing;

    public void Init(Chest shown, ChestObject tile, bool wasClaimed)
    {
        (data, alreadyClaimed) = (shown, wasClaimed);
        closeButton.AddClickListener(CloseWithAnimation);
        closeButton.Owner.Active = !wasClaimed;
        (chest.chestImageClosed.Sprite, chest.chestImageOpened.Sprite) = (tile.closedSprite, tile.openSprite);
        // Comes last, because it reads both the chest and the claimed flag that were stored above.
        SetForChest(shown);
    }

    public void OnClaim()
    {
        chest.chestAnimator.SetTrigger(ChestUIElements.Open);
        (mainButton.Owner.Active, rewardParent.Active) = (false, true);
        Manager.Get<AudioManager>().Play(onClaimClip);

        // Made before the claim, which replaces the content.
        StartRoutine(FlyItemsOut(CreateItems(rewardParent)));
        if (!alreadyClaimed)
        {
            data!.Claim();
            claimed = true;
        }

        Timers.After(LingerSeconds, CloseWithAnimation).AddTo(this);
    }

    public void CloseWithAnimation()
    {
        // The close button and the linger timer can both get here; the guard lets the first one
        // through, so the state is removed once.
        if (isClosing)
            return;

        isClosing = true;
        Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
        // The timers run on while a popup covers the chest, so it takes itself off the stack rather than the top.
        Timers.After(CloseSeconds, () =>
        {
            Manager.Get<StateMachineManager>().RemoveState<ChestPopup>();
            if (claimed)
                Manager.Get<RateUsManager>().OneTimeShowRateUs(RateUsManager.LevelChestReason);
        }).AddTo(this);
    }

    protected override void OnUpdate()
    {
        timerText.Text = data?.GetTimer() ?? "";
        timerPill.Active = isTimed && timerText.Text.Length > 0;
    }

    void SetForChest(Chest shown)
    {
        // A chest that was claimed beforehand may no longer be ready, so the flag alone is enough
        // to open it.
        var mayOpen = alreadyClaimed || shown.IsReadyToClaim();
        headerText.Text = shown.GetTitle();
        rewardParent.Active = false;
        isTimed = mainText.Owner.Active = !mayOpen;
        buttonText.text = mayOpen ? Texts.Get("chest.claim", "CLAIM") : Texts.Get("chest.continue", "CONTINUE");
        mainButton.AddClickListener(mayOpen ? OnClaim : CloseWithAnimation);
        if (mayOpen)
            return;

        mainText.Text = shown.GetRequierment();
        if (shown.showContent)
            CreateItems(contentParent);
    }

    /// <summary>
    /// ConvertAll clones at once rather than lazily, so the list keeps the old content even if the
    /// chest's content changes afterwards. A chest without content gives an empty list.
    /// </summary>
    List<PackageContentItem> CreateItems(SceneObject parent) => (data!.GetContent()?.realContent ?? []).ConvertAll(entry =>
    {
        var item = rewardObject.Clone(parent).Require<PackageContentItem>();
        item.Owner.Active = true;
        item.Init(entry.Key, Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");
        return item;
    });

    IEnumerator FlyItemsOut(List<PackageContentItem> items)
    {
        // Blanks the items but leaves their objects active, so they keep their places in the row
        // and FlyOut can read where each picture must land.
        foreach (var item in items)
        {
            (item.count.Text, item.image.Enabled) = ("", false);
            item.SetBackgroundAlpha(0);
        }

        // The lid bursts 0.45 s into the opening animation, so this wait keeps items from leaving
        // a closed chest.
        yield return Wait.Seconds(OpeningSeconds);
        foreach (var item in items)
        {
            FlyOut(item);
            yield return Wait.Seconds(SecondsBetweenItems);
        }

        particles.Active = true;
    }

    void FlyOut(PackageContentItem item)
    {
        var picture = item.image.Owner;
        // The target is the picture's own place in the row, so it must be read before the picture
        // is moved to the chest.
        var (from, to) = (chest.Owner.Position, picture.Position);
        (picture.Position, item.image.Enabled) = (from, true);
        Tween.Value(item, 0f, 1f, FlightSeconds, share =>
        {
            // Different easings bend the path: a quarter of the way through, X has covered about
            // 6% of its distance and Y 12.5%; they meet again at half time.
            picture.Position = new(
                Easing.Ease(EaseType.InOutCubic, from.X, to.X, share), Easing.Ease(EaseType.InOutQuad, from.Y, to.Y, share), to.Z);
            item.SetBackgroundAlpha(share);
        }, Ease.Linear).Then(item.ResetItem);
        // 0.5 s times 0.8 starts the bump at 0.4 s, just before the picture lands.
        Tween.Pause(item, FlightSeconds * BumpShare).Then(() => item.Owner.Require<Animator>().SetTrigger(nameof(Motions.Bump)));
    }
}
