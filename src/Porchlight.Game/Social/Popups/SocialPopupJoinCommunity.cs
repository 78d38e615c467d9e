/*
 * Shows a community from a list in a read-only CommunityCard with a single action, joining. Init
 * fills the card from the parameter and connects the close and join buttons. The joining itself is
 * left to the onJoin callback.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupJoinCommunity"/> is given.</summary>
public sealed class JoinCommunityParameter : SocialPopupParameter
{
    /// <summary>The community's row in the list that opened the popup.</summary>
    public int index;
    /// <summary>
    /// Handed back to onJoin unchanged together with index, so the callback learns both which
    /// community was chosen and which row it stood in.
    /// </summary>
    public Community community;
    public int playerCount;
    public required string description;
    public required Sprite emblem;
    public required Action<Community, int> onJoin;
}

/// <summary>Presents a community and offers to join it.</summary>
public sealed class SocialPopupJoinCommunity : SocialPopup<JoinCommunityParameter>
{
    public required CommunityCard card;
    public required Button exitButton;
    public required Button joinButton;

    public static SocialPopupJoinCommunity Build() =>
        SocialKit.DismissibleFrame("JoinCommunity", out var outside,
                CommunityCard.Build(out var card, GreenButton("Join", ("social.join", "Join")).Out(out Button join))
                    .Containing(CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button exit)))
            .Add(new SocialPopupJoinCommunity { outsideAreaButton = outside, card = card, exitButton = exit, joinButton = join });

    public override void Init(JoinCommunityParameter offer)
    {
        base.Init(offer);
        card.Show(offer.community.name, offer.emblem, offer.playerCount, offer.description, isEditable: false);
        exitButton.AddClickListener(Hide);
        joinButton.AddClickListener(() =>
        {
            // The callback runs first and Hide does not wait for any answer, so onJoin must not
            // rely on the popup staying open afterwards.
            offer.onJoin(offer.community, offer.index);
            Hide();
        });
    }
}
