using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The data of a window's .template file, and the frame that all such windows share.</summary>
/// <param name="scene">The bundle's picture on which the pack's own stands.</param>
/// <param name="items">One of the game's pictures for each thing on sale.</param>
public sealed record OfferLayout(string scene, string[] items)
{
    public const float CardWidth = 420;
    public const float CardHeight = 700;

    const float Gap = 14;

    public static SceneObject ItemCard(string name, string picture, params IEnumerable<SceneObject> content) =>
        Card(CardWidth, CardHeight,
            Picture("shop/glow", 380, 290).At(0, 200),
            Picture(picture, 290, 232).At(0, 214),
            Inset(CardWidth - 32, 256).At(0, -40)).Named(name).Containing(content);

    public static SceneObject BuyButton() => GreenButton("Buy", "", CardWidth - 60, 104).At(0, -276);

    /// <summary>The scene with the pack's picture, story and timer, and the cards beside it.</summary>
    public SceneObject Frame(Bundle bundle, string name, IEnumerable<SceneObject> cards, out OfferpackWindow.Parts parts)
    {
        var stage = Box("Scene", CardWidth, CardHeight)
            .With(new Image { Sprite = bundle.Require<Sprite>(scene), IsRayTarget = false }).Containing(
            Box("Hero", 0, 0, Sunburst(400), Icon("icons/gift", 290).Playing(Motions.Bob).Out(out Image hero)).At(0, 70),
            Plate(CardWidth - 36, 140, Heading("", 0, SmallSize, Palette.Shadow).Stretched(14, 6, 14, 6).Out(out Label story)).At(0, -164),
            // The timer stands inside the scene's frame, clear of its rim.
            OfferTimer.Build().At(10, -286).Out(out OfferTimer timer));

        var width = (items.Length + 1) * (CardWidth + Gap) + 100;
        var window = Popup(name, new(width, CardHeight + 160), title: "", out var close, Row(Gap, [stage, .. cards]))
            .OutTitle(out var title)
            .Containing(Cover("Wait", Palette.Dim).Inactive().Out(out var wait));
        parts = window.Add(
            new OfferpackWindow.Parts { title = title, hero = hero, storyText = story, timer = timer, close = close, waitObject = wait });
        return window;
    }
}
