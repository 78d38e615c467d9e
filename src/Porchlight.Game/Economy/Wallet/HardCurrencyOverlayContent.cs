/*
 * Builds a notice of a picture and a heading over a sunburst, then fills it from the
 * HardCurrencyOverlayElements handed to Init.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

public sealed class HardCurrencyOverlayElements : OverlayElements
{
    public string text = "";
    public Sprite? sprite;
}

/// <summary>Shows for a moment what the player has just gained.</summary>
public sealed class HardCurrencyOverlayContent : OverlayContent
{
    public required Label text;
    public required Image image;

    public static SceneObject Build() => NoticeMotion.Notice("GainOverlay", NoticeMotion.Machine,
            Sunburst(720).At(0, 60),
            Icon("icons/diamond", 260).At(0, 60).Out(out Image image),
            Glitter.Twinkling(new(460, 400)).At(0, 60),
            Heading("", 1000, 110).At(0, -150).Out(out Label text))
        .With(new HardCurrencyOverlayContent { text = text, image = image });

    public override void Init(OverlayElements overlayElements)
    {
        // The cast demands this kind of elements and throws on another. A null sprite turns the
        // image off, so the diamond set in Build doesn't show in its place.
        var gain = (HardCurrencyOverlayElements)overlayElements;
        (text.Text, image.Sprite, image.Enabled) = (gain.text, gain.sprite, gain.sprite is not null);
    }
}
