/*
 * Builds a row with a name and a message, which Init fills. Both labels are verbatim, so tags in
 * them show as typed.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.SocialEngine;

/// <summary>A bare line of chat, for the developer panel.</summary>
public sealed class ChatMessage : Component
{
    public required Label pName;
    public required Label message;

    /// <summary>
    /// The name keeps 240 units; the message starts at 0 and takes up the rest.
    /// </summary>
    public static SceneObject Build(float width) =>
        ListRow(width, 84,
                Caption("", 240, SmallSize).Aligned(Alignment.Left).Verbatim().Out(out Label name),
                Paragraph("", 0, 70, SmallSize).Aligned(Alignment.Left).Verbatim().Flexible().Out(out Label text))
            .With(new ChatMessage { pName = name, message = text });

    public void Init(string playerName, string text) => (pName.Text, message.Text) = (playerName, text);
}
