using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>An offer of lives for diamonds.</summary>
public sealed class LifeShopItem : ShopItem
{
    public Label? title;
    public required TextComponentProvider buttonText;
    public required Button button;

    public static SceneObject Build(string name, string picture, float width) =>
        Card(width, 335,
            Caption("", width - 30, 32).At(0, 126).Out(out Label title),
            Icon(picture, 150).At(0, 24),
            BlankButton("Buy", Tone.Green, width - 28, 80,
                Heading("", 100, 38, Tone.Green.Outline()).At(-24, 0).OutText(out var price),
                Icon("icons/diamond", 48).At(52, 0)).At(0, -106).Out(out Button button))
        .Named(name)
        .With(new LifeShopItem { title = title, buttonText = price, button = button });

    public void Initalize(string titleText, string price, Action action)
    {
        button.AddClickListener(action);
        buttonText.text = price;
        title?.Text = titleText;
    }
}
