/*
 * Lays out the head of the social screen and hands its widgets to the SocialPanel component, whose
 * other half gives them their behaviour. Profile parts are docked to the left, the logo and tabs
 * to the right.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

public sealed partial class SocialPanel
{
    /// <summary>
    /// The label for the unread count is found through the badge's child named "Text", so that name
    /// must stay in step with what Badge builds.
    /// </summary>
    public static SceneObject Build() =>
        Box("SocialPanel", SocialKit.BodyWidth, 120,
            Surface("ui/pill", 500, 84, SocialKit.NameTag(0).Stretched(86, 0, 60, 6).Out(out Label name))
                .Docked(Alignment.Left, 50, -6),
            Icon("avatars/cat", 120).Named("Avatar").Docked(Alignment.Left).Out(out Image avatar),
            RoundButton("EditProfile", "pencil", ("tip.edit.profile", "Edit your profile"), Tone.Gold, 92).Docked(Alignment.Left, 496, -6).Out(out Button edit),
            Pressable("Logo", Icon("social/friends", 104)).Docked(Alignment.Right, -676, -6).Out(out Button logo),
            ActivableTab("CommunityTab", ("social.tab.community", "Community"), 340).Docked(Alignment.Right, -320, -8)
                .Out(out ActivableButton community).Containing(Mark("!").Out(out var chatDot)),
            ActivableTab("InboxTab", ("social.tab.inbox", "Inbox")).Docked(Alignment.Right, 0, -8)
                .Out(out ActivableButton inbox).Containing(Mark("0").Out(out var badge)))
        .With(new SocialPanel
        {
            avatarName = name,
            unreadMessagesText = badge.Child("Text").Require<Label>(),
            unreadMessagesImage = badge,
            unreadChatImage = chatDot,
            avatar = avatar,
            logoButton = logo,
            communityButton = community,
            inboxButton = inbox,
            editProfileButton = edit,
        });

    /// <summary>
    /// Starts inactive, so no mark shows before the panel has found something unread. The chat's
    /// "!" stays as it is, while the inbox's "0" is replaced by the count.
    /// </summary>
    static SceneObject Mark(string text) => Badge(text, Tone.Red).Pinned(Alignment.TopRight, -40, -2).Playing(Motions.PopIn).Inactive();
}
