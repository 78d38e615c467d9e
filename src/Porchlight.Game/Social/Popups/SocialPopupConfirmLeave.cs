/*
 * Puts the question about leaving into a ConfirmCard, with the community's emblem as its picture.
 * The parameter's onConfirm runs only on the confirming button.
 */
namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupConfirmLeave"/> is given.</summary>
public sealed class ConfirmLeaveParameter : SocialPopupParameter
{
    public required Action onConfirm;
    public required Sprite communityEmblem;
    public required string communityName;
}

/// <summary>Asks before the player leaves their community.</summary>
public sealed class SocialPopupConfirmLeave : SocialPopup<ConfirmLeaveParameter>
{
    public required ConfirmCard card;

    public static SocialPopupConfirmLeave Build() =>
        SocialKit.DismissibleFrame("ConfirmLeave", out var outside, ConfirmCard.Build(out var card))
            .Add(new SocialPopupConfirmLeave { outsideAreaButton = outside, card = card });

    public override void Init(ConfirmLeaveParameter leave)
    {
        base.Init(leave);
        // The translated text serves as a format string, whose {0} takes the community's name as
        // ShownNames gives it. The card gets the finished question.
        var question = string.Format(Texts.Get("social.community.leave", "Leave community"), ShownNames.OfCommunity(leave.communityName));
        card.Ask(question, leave.communityEmblem, Hide, leave.onConfirm);
    }
}
