/*
 * Lays out a chat row with an avatar beside a name and a message. Line builds the shared frame,
 * and Build adds the plain component to it; a derived row calls Line with extra widgets and adds
 * its own component. Init then fills the row for one message.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>A line of the chat, as high as its message needs.</summary>
public class CommunityMessage : Component
{
    const float AvatarSize = 84;
    const float Gap = 18;

    public required Image avatar;
    public required Label nameText;
    public required Label messageText;

    public static CommunityMessage Build(float width, Color ink) =>
        Line(width, out var avatar, out var name, out var message)
            .Change(_ => message.Color = ink)
            .Add(new CommunityMessage { avatar = avatar, nameText = name, messageText = message });

    public void Init(Sprite picture, GameSocialManager.ChatMessage message, string name) =>
        (avatar.Sprite, nameText.Text, messageText.Text) = (picture, ShownNames.OfPlayer(name), message.m);

    protected static SceneObject Line(float width, out Image avatar, out Label name, out Label message, params SceneObject[] extras)
    {
        // The three gaps are the left and right padding and the space after the avatar; each extra
        // costs its width and one more gap. A width of 900 without extras leaves 900 - 84 - 54 =
        // 762.
        var wordsWidth = width - AvatarSize - 3 * Gap - extras.Sum(extra => extra.Rect.Width + Gap);
        return Card(width, 0,
                Icon("avatars/cat", AvatarSize).Out(out avatar),
                Column(0,
                    SocialKit.NameTag(wordsWidth, SmallSize).Tinted(Palette.Teal).Out(out name),
                    Paragraph("", wordsWidth, 0, 32).Aligned(Alignment.TopLeft).Verbatim().With(new SizeFitter { FitsHeight = true })
                        .Out(out message)))
            .Containing(extras).Named("ChatLine")
            .With(new RowLayout { Gap = Gap, Padding = new(Gap, 10, Gap, 20), Alignment = Alignment.Left })
            .With(new SizeFitter { FitsHeight = true });
    }
}
