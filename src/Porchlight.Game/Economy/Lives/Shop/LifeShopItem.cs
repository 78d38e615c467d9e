using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>An offer of lives for diamonds.</summary>
public sealed class LifeShopItem : ShopItem
{
    public Label? title;
    public required TextComponentProvider buttonText;
    public required Button button;

    public static SceneObject Build(string name, string picture, float width, float height) =>
        Card(width, height,
            Caption("", width - 30, 32).At(0, height / 2 - 36).Out(out Label title),
            Icon(picture, height - 140).At(0, 18),
            BlankButton("Buy", Tone.Green, width - 28, 76,
                Heading("", 100, 38, Tone.Green.Outline()).At(-24, 0).OutText(out var price),
                Icon("icons/diamond", 48).At(52, 0)).At(0, -height / 2 + 52).Out(out Button button))
        .Named(name)
        .With(new LifeShopItem { title = title, buttonText = price, button = button });

    public void Initalize(string titleText, string price, Action action)
    {
        button.AddClickListener(action);
        buttonText.text = price;
        title?.Text = titleText;
    }
}
