/*
 * Shows a reward as a letter from a sender. Build leaves the envelope visible and the letter
 * inactive; Init swaps them, fills in the texts and clones one item for each reward. FlyRewards
 * later turns those items into flights towards the hub. Hide only starts the closing animation,
 * and the screen closes when that has ended.
 */
using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The widgets of <see cref="GiftState"/>: a sealed envelope until the reward is known, and then the letter.</summary>
public sealed class GiftWindow : UIConnector
{
    /// <summary>
    /// Used for the items in the letter and for the flying template, so that both are built to the
    /// same size.
    /// </summary>
    const float ItemSize = 120;

    static readonly Color lifeTrail = Color.Hex(0xff0000);
    static readonly Color otherTrail = Color.Hex(0x00ffff);

    public required SceneObject envelope;
    public required SceneObject letter;
    public required Image avatar;
    public required TextComponentProvider letterText;
    public required TextComponentProvider sender;
    public required SceneObject rewardParent;
    public required SceneObject rewardObject;
    public required Button claimButton;
    public required SceneObject genericFlying;

    readonly List<PackageContentItem> rewardObjects = [];

    /// <summary>
    /// The translation holds the greetings in one string, parted by semicolons: "Hello;Hi;Hey"
    /// gives one of three at random. Split returns at least one piece, so the result is not null.
    /// </summary>
    public static string GetLetterText() => Texts.Get("gift.letters", "Hello;Hi;Hey").Split(';').GetRandomItem()!;

    public void Init(Sprite portrait, string senderName, IEnumerable<KeyValuePair<string, object>> rewards)
    {
        (envelope.Active, letter.Active) = (false, true);
        (avatar.Sprite, letterText.text, sender.text) = (portrait, GetLetterText(), senderName);
        CreateContentItemsItems(rewards);
        Manager.Get<AudioManager>().PlaySound("sounds/letter_open_01");
    }

    /// <summary>
    /// INF_E flies to the life counter with its own trail, and other rewards fly to the play
    /// button. The items are destroyed and the list is emptied, so a second call launches nothing,
    /// and neither does a call before the reward has arrived.
    /// </summary>
    public void FlyRewards(SceneObject playPosition, SceneObject lifePosition)
    {
        foreach (var item in rewardObjects)
        {
            var (trail, target) = item.item == nameof(RewardType.INF_E) ? (lifeTrail, lifePosition) : (otherTrail, playPosition);
            RewardFlight.Launch(genericFlying, Owner.Parent, item.image, trail, target);
            item.Owner.Destroy();
        }

        rewardObjects.Clear();
    }

    /// <summary>
    /// Sets the trigger and returns. The animator's machine, set up in Build, calls Close once the
    /// window is hidden.
    /// </summary>
    public void Hide() => Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);

    public void Close() => CloseScreen();

    [Template("States/GiftState")]
    static SceneObject Build() =>
        PopupFrame("Gift",
            Sunburst(1400).At(0, 60),
            Box("Envelope", 0, 0, Picture("hub/envelope", 640, 440).Playing(Motions.Bob)).At(0, 60).Out(out var envelope),
            Picture("chests/letter", 1040, 720).Named("Letter").At(0, 80).Playing(Motions.PopIn).Inactive().Out(out var letter).Containing(
                Medallion(230, Icon("icons/gift", 180).Out(out Image avatar)).At(-310, 150),
                Paragraph("", 560, 190).At(130, 170).Aligned(Alignment.Left).OutText(out var text),
                Caption("", 560).At(130, 40).Aligned(Alignment.Right).Tinted(Palette.Teal).OutText(out var sender),
                Inset(860, 250, Row(gap: 40).Named("Rewards").At(0, 14).Change(row => row.LocalScale = new(1.25f)).Out(out var rewards))
                    .At(0, -150)),
            Glitter.Twinkling(new(1200, 800)),
            GreenButton("Claim", ("chest.claim", "CLAIM"), width: 420).At(0, -370).Out(out Button claim),
            PackageContentItem.Build(ItemSize).Inactive().Out(out var item))
        .Change<Animator>(animator => animator.Machine = PopupMotion.WhenHidden<GiftWindow>(window => window.Close()))
        .With(new GiftWindow
        {
            envelope = envelope,
            letter = letter,
            avatar = avatar,
            letterText = text,
            sender = sender,
            rewardParent = rewards,
            rewardObject = item,
            claimButton = claim,
            genericFlying = FlightTemplates.Flight(ItemSize),
        });

    void CreateContentItemsItems(IEnumerable<KeyValuePair<string, object>> rewards)
    {
        foreach (var (key, value) in rewards)
        {
            // The invariant culture keeps an amount the same in every language: 1.5 does not
            // become "1,5". A null value gives an empty text.
            var amount = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
            // The reward object is an inactive template, so each clone has to be switched on
            // before it shows.
            var item = rewardObject.Clone(rewardParent).Require<PackageContentItem>();
            item.Owner.Active = true;
            item.Init(key, amount);
            rewardObjects.Add(item);
        }
    }
}
