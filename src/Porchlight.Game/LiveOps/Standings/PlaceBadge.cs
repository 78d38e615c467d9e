/*
 * Build makes a badge with the plain disc and no text, and Show then sets picture, outline and
 * number together for a given place.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>A place in the standings: the first three on medals, the others on a plain disc.</summary>
public sealed class PlaceBadge : Component
{
    /// <summary>
    /// Ordered by place, with the look for all later places last; Build and Show both rely on that.
    /// </summary>
    static readonly (string Picture, Color Outline)[] looks =
    [
        ("events/place-gold", Tone.Gold.Outline()),
        ("events/place-silver", Tone.Grey.Outline()),
        ("events/place-bronze", Palette.Ink),
        ("events/place-other", Palette.Ink),
    ];

    public const float Size = 92;

    public required Image placeBackground;
    public required Label placeText;

    public static SceneObject Build() =>
        Icon(looks[^1].Picture, Size).Named("Place").Out(out Image background)
            .Containing(Heading("", 62, 38).At(0, 7).Out(out Label text))
            .With(new PlaceBadge { placeBackground = background, placeText = text });

    public void Show(int place)
    {
        // Place 2 gives index 1, silver; places 4 and 17 both give index 3, the plain disc.
        var (picture, outline) = looks[Math.Clamp(place, 1, looks.Length) - 1];
        (placeBackground.Sprite, placeText.Outline, placeText.Text) = (Sprite.Load(picture), outline, $"{place}");
    }
}
