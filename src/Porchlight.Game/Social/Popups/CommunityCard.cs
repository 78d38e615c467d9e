/*
 * Gives the popups that present a community one shared window. Build lays out the widgets with
 * blank texts, hands references to them to the component and sets the caller's buttons in the
 * bottom row; Show must follow to fill in a community's data.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The window that presents a community: its emblem, name, number of members and description.</summary>
public sealed class CommunityCard : Component
{
    const float Width = 1080;

    public required Image emblem;
    public required Label nameText;
    public required Label playerCount;
    public required TextField descriptionText;

    public static SceneObject Build(out CommunityCard card, params IEnumerable<SceneObject> buttons) =>
        TitledPanel(new(Width + 120, 820), ("social.header", "Community"),
            Row(20,
                Icon("emblems/key", 140).Out(out Image emblem),
                SocialKit.NameTag(Width - 386, 52).Out(out Label name),
                Icon("glyphs/people", 56).Tinted(Palette.Teal),
                Caption("", 130).Out(out Label count)),
            TextArea("DescriptionInput", "", Width, 320).Validated().Out(out TextField description),
            Row(40, buttons))
        .With(new CommunityCard { emblem = emblem, nameText = name, playerCount = count, descriptionText = description }, out card);

    /// <summary>
    /// The name passes through ShownNames first, while the description goes in as given. isEditable
    /// alone decides whether the text field takes input.
    /// </summary>
    public void Show(string name, Sprite picture, int members, string description, bool isEditable)
    {
        (nameText.Text, emblem.Sprite, playerCount.Text) = (ShownNames.OfCommunity(name), picture, SocialKit.Occupancy(members));
        (descriptionText.Text, descriptionText.Interactable) = (description, isEditable);
    }
}
