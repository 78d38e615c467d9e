/*
 * Draws a copy of a member's avatar over the original, with its marks, and sets an action button
 * next to it. Build lays out the pieces without a final place; Init copies in the sprites, label
 * and action, then calls PlaceAt to position them from the avatar's rectangle in the world.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupShowButton"/> is given.</summary>
public sealed class ShowButtonParameter : SocialPopupParameter
{
    public required Action onButton;

    /// <summary>The finished label, already translated.</summary>
    public required string buttonTextKey;

    /// <summary>Where the member's avatar is in the world.</summary>
    public Rect corners;
    public required Sprite icon;
    public required Sprite activity;
    /// <summary>
    /// Null hides the mark on the avatar.
    /// </summary>
    public Sprite? settings;
}

/// <summary>Lifts a member's avatar out of the dimmed page and puts a button beside it, on the side where there is room.</summary>
public sealed class SocialPopupShowButton : SocialPopup<ShowButtonParameter>
{
    const float ButtonSlotWidth = 480;

    public required Image icon;
    public required Image activity;
    public required Image settings;
    public required SceneObject buttonSlot;
    public required Button button;
    public required Label buttonText;

    public static SocialPopupShowButton Build() =>
        SocialKit.AnchoredFrame("MemberAction", out var outside,
                Icon("avatars/cat", CommunityMemberIcon.AvatarSize).Out(out Image icon).Containing(
                    CommunityMemberIcon.StatusMark().Out(out Image activity),
                    CommunityMemberIcon.RankMark("social/manage").Out(out Image settings)),
                Box("Slot", ButtonSlotWidth, CommunityMemberIcon.AvatarSize,
                    BlankButton("Action", Tone.Red, ButtonSlotWidth - 40, CommunityMemberIcon.AvatarSize,
                        Heading("", 390, BodySize, Tone.Red.Outline()).Sized(390, 84).Verbatim().Out(out Label text).Clipped())
                        .Out(out Button button)).Out(out var slot))
            .Add(new SocialPopupShowButton
            {
                outsideAreaButton = outside,
                icon = icon,
                activity = activity,
                settings = settings,
                buttonSlot = slot,
                button = button,
                buttonText = text,
            });

    public override void Init(ShowButtonParameter action)
    {
        base.Init(action);
        (icon.Sprite, activity.Sprite) = (action.icon, action.activity);
        (settings.Sprite, settings.Enabled) = (action.settings, action.settings is not null);
        buttonText.Text = action.buttonTextKey;
        // The action runs before Hide, the reverse of the order in ConfirmCard.
        button.AddClickListener(action.onButton + Hide);
        PlaceAt(action.corners);
    }

    void PlaceAt(Rect avatar)
    {
        // Measured in the world, like the avatar's rectangle, because ButtonSlotWidth is in layout
        // units and could differ in scale.
        var width = buttonSlot.Rect.World.Width;
        // The button goes right only if it fits strictly inside the popup's right edge, else left.
        // With an avatar from 900 to 1020, a slot 480 wide and an edge at 1400, 1020 + 480 = 1500
        // does not fit, so side is -1.
        var side = avatar.Right + width < Owner.Rect.World.Right ? 1 : -1;
        icon.Owner.Position = new(avatar.Center, Owner.Position.Z);
        // Half of both widths is the distance between centres that makes the edges touch. In the
        // same example the centre moves from 960 by 300 to 660, so the slot spans 420 to 900.
        buttonSlot.Position = icon.Owner.Position + Vector3.UnitX * (side * (avatar.Width + width) / 2);
    }
}
