/*
 * Tells the player which community they have just left, with OK as its only button. The template
 * is registered under Path, and a clone of it needs Init to fill in the name and connect the
 * button.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>What <see cref="SocialPopupLeftCommunity"/> is given.</summary>
public sealed class LeftCommunityParameter : SocialPopupParameter
{
    public required string communityName;
}

/// <summary>Confirms that the player has left a community.</summary>
public sealed class SocialPopupLeftCommunity : SocialPopup<LeftCommunityParameter>
{
    public const string Path = "Social/Popups/LeftCommunity";

    public required Label leftCommunityText;
    public required Button okButton;

    public override void Init(LeftCommunityParameter left)
    {
        base.Init(left);
        // The translation's {0} takes the name as ShownNames gives it. The label was built with an
        // empty text, so without this line the window would show no message.
        leftCommunityText.Text = string.Format(Texts.Get("social.left.community", "You left {0}"), ShownNames.OfCommunity(left.communityName));
        okButton.AddClickListener(Hide);
    }

    [Template(Path)]
    static SceneObject Build() =>
        SocialKit.DismissibleFrame("LeftCommunity", out var outside,
            TitledPanel(new(900, 660), ("social.left.header", "Goodbye!"),
                Icon("social/friends", 200),
                Paragraph("", 780, 120, 44).Verbatim().Out(out Label text),
                GreenButton("Ok", ("social.edit.ok", "OK")).Out(out Button ok)))
        .With(new SocialPopupLeftCommunity { outsideAreaButton = outside, leftCommunityText = text, okButton = ok });
}
