/*
 * Builds the text notice and fills its label in Init, while OverlayManager sets the triggers that
 * make it come and go.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

public sealed class TextOverlayElements : OverlayElements
{
    public string text = "";
}

/// <summary>A line of text on a ribbon across the screen.</summary>
public sealed class TextOverlayContent : OverlayContent
{
    public required MultipleText text;

    public static SceneObject Build() =>
        NoticeMotion.Notice("TextOverlay", NoticeMotion.Machine, Ribbon("", 1000).Scaled(1.3f).Out(out Label label))
            .With(new MultipleText { texts = [label] }, out var text)
            .With(new TextOverlayContent { text = text });

    /// <summary>
    /// The cast throws for any elements but TextOverlayElements, so this template must be shown
    /// with those.
    /// </summary>
    public override void Init(OverlayElements overlayElements) => text.SetText(((TextOverlayElements)overlayElements).text);
}
