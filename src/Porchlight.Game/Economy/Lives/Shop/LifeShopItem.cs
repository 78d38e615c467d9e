using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>An offer of lives for diamonds.</summary>
public sealed class LifeShopItem : ShopItem
{
    const float TitleSize = 48;
    const float PictureShare = 0.45f;
    const float ButtonHeight = 96;

    public Label? title;
    public required TextComponentProvider buttonText;
    public required Button button;

    public static SceneObject Build(string name, string picture, float width, float height) =>
        Card(width, height,
            Caption("", width - 40, TitleSize).At(0, height / 2 - 56).Out(out Label title),
            Icon(picture, height * PictureShare).At(0, 20),
            BlankButton("Buy", Tone.Green, width - 40, ButtonHeight,
                Heading("", 160, 52, Tone.Green.Outline()).At(-34, 0).OutText(out var price),
                Icon("icons/diamond", 64).At(76, 0)).At(0, -height / 2 + 64).Out(out Button button))
        .Named(name)
        .With(new LifeShopItem { title = title, buttonText = price, button = button });

    public void Initalize(string titleText, string price, Action action)
    {
        button.AddClickListener(action);
        buttonText.text = price;
        title?.Text = titleText;
    }
}
