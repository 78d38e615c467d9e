/*
 * Draws one community member as an avatar button with a status mark, a crown and a settings
 * button. Build creates the widgets with placeholder pictures and stores them in the component;
 * Init then fills in one member's pictures, shows or hides the marks and connects the clicks to
 * the caller's actions. StatusMark and RankMark are public so that other views can place the same
 * marks.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>One member in the row over the chat, with marks for activity and rank.</summary>
public sealed class CommunityMemberIcon : Component
{
    public const float AvatarSize = 104;

    const float RankSize = 52;
    /// <summary>
    /// Measured from the middle: 36 plus half of the mark's 52 is 62, which is half the box's width
    /// of 124.
    /// </summary>
    const float RankOffset = 36;

    public required Image avatar;
    public required Image statusIcon;
    public required Button avatarButton;
    public required Button settingsButton;
    public required Image settingsImage;
    public required Image leaderImage;

    public static CommunityMemberIcon Build() =>
        Box("Member", 124, 130,
                Pressable("Avatar", Icon("avatars/cat", AvatarSize).Out(out Image avatar)).Out(out Button avatarButton),
                StatusMark().Out(out Image status),
                RankMark("social/crown").Named("Leader").Out(out Image crown),
                Pressable("Settings", Icon("social/manage", RankSize).Out(out Image gear))
                    .At(RankOffset, RankOffset).Out(out Button settings))
            .Add(new CommunityMemberIcon
            {
                avatar = avatar,
                statusIcon = status,
                avatarButton = avatarButton,
                settingsButton = settings,
                settingsImage = gear,
                leaderImage = crown,
            });

    /// <summary>The activity marker, placed from the middle of an avatar.</summary>
    public static SceneObject StatusMark() => Icon("social/active", 38).Named("Status").At(38, -38);

    public static SceneObject RankMark(string sprite) => Icon(sprite, RankSize).At(RankOffset, RankOffset);

    /// <summary>
    /// Meant to run once for each icon, as it adds click listeners that hold on to this member's
    /// data.
    /// </summary>
    public void Init(
        bool isLeader, bool showSettings, CommunityPlayerData data, Action<Vector3, CommunityPlayerData> onMemberSelected,
        Action<CommunityPlayerData, Rect, Sprite, Sprite?> onSettingsClicked, Sprite accountSprite, Sprite statusSprite)
    {
        (avatar.Sprite, statusIcon.Sprite) = (accountSprite, statusSprite);
        (settingsButton.Owner.Active, leaderImage.Owner.Active) = (showSettings, isLeader);
        // The corner is read at the moment of the click, not during Init, so it is right even
        // after the row has been laid out or scrolled.
        avatarButton.AddClickListener(() => onMemberSelected(new(GetCorners().Min, 0), data));
        settingsButton.AddClickListener(() => onSettingsClicked(data, GetCorners(), statusSprite, settingsImage.Sprite));
    }

    Rect GetCorners() => avatarButton.Owner.Rect.World;
}
