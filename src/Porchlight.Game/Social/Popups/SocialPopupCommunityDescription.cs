/*
 * Shows the player's community in a CommunityCard and reports back through the callbacks in its
 * parameter; it changes no community data itself. Build wires the card and buttons together, and
 * Init fills them and connects the clicks. A new description is handed over only on OK, and
 * leaving is handed over at once.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupCommunityDescription"/> is given.</summary>
public sealed class CommunityDescriptionParameter : SocialPopupParameter
{
    public required string communityName;
    public int playerCount;
    public required string description;
    public bool isLeader;
    public required Action<string> onChangeDescription;
    public required Action onLeaveCommunity;
    public required Sprite emblem;
}

/// <summary>Presents the player's own community, whose description the leader may edit, and offers to leave it.</summary>
public sealed class SocialPopupCommunityDescription : SocialPopup<CommunityDescriptionParameter>
{
    const int LongestDescription = 140;

    public required CommunityCard card;
    public required Button settingsButton;
    public required Button okButton;
    public required Button leaveButton;

    public static SocialPopupCommunityDescription Build() =>
        SocialKit.DismissibleFrame("CommunityDescription", out var outside,
                CommunityCard.Build(out var card,
                        RedButton("Leave", ("social.leave", "Leave")).Out(out Button leave),
                        GreenButton("Ok", ("social.edit.ok", "OK")).Out(out Button ok))
                    .Containing(RoundButton("Edit", "pencil", ("tip.edit.description", "Edit the description"), Tone.Gold, 88).At(510, -175).Out(out Button edit)))
            .Add(new SocialPopupCommunityDescription
            {
                outsideAreaButton = outside,
                card = card,
                settingsButton = edit,
                okButton = ok,
                leaveButton = leave,
            });

    public override void Init(CommunityDescriptionParameter community)
    {
        base.Init(community);
        card.Show(community.communityName, community.emblem, community.playerCount, community.description, community.isLeader);
        okButton.AddClickListener(OnOkButtonClicked);
        leaveButton.AddClickListener(OnLeaveButtonClicked);
        settingsButton.AddClickListener(card.descriptionText.Focus);
        // The pencil only moves the focus to the text field, so it is shown under the same
        // condition that makes the field editable in Show. Change the two together.
        settingsButton.Owner.Active = community.isLeader;
    }

    void OnOkButtonClicked()
    {
        // A text of 140 characters still passes and one of 141 does not. The comparison with the
        // description the popup opened with spares the callback a call when nothing was changed.
        // The popup closes in either case.
        if (card.descriptionText.Text is { Length: <= LongestDescription } text && text != parameter.description)
            parameter.onChangeDescription(text);
        Hide();
    }

    void OnLeaveButtonClicked()
    {
        // The callback runs before Hide, so the popup is still open while it does its work.
        parameter.onLeaveCommunity();
        Hide();
    }
}
