using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>An offer of lives for diamonds.</summary>
public sealed class LifeShopItem : ShopItem
{
    const float TitleSize = 48;
    const float PictureShare = 0.4f;
    const float PictureY = 44;
    const float ButtonHeight = 96;
    const float TimeWidth = 240;
    const float TimeHeight = 64;
    const float TimeY = -108;

    public Label? title;
    public required TextComponentProvider buttonText;
    public required Button button;

    /// <summary>How long what the card sells lasts, beside its name; hidden for what does not last.</summary>
    public required Label time;

    public static SceneObject Build(string name, string picture, float width, float height) =>
        Card(width, height,
            Caption("", width - 40, TitleSize).At(0, height / 2 - 56).Out(out Label title),
            Icon(picture, height * PictureShare).At(0, PictureY),
            Pill("icons/clock", "", TimeWidth, TimeHeight).Named("Time").At(0, TimeY).Out(out Label time),
            BlankButton("Buy", Tone.Green, width - 40, ButtonHeight,
                Heading("", 160, 52, Tone.Green.Outline()).At(-34, 0).OutText(out var price),
                Icon("icons/diamond", 64).At(76, 0)).At(0, -height / 2 + 64).Out(out Button button))
        .Named(name)
        .With(new LifeShopItem { title = title, buttonText = price, button = button, time = time });

    /// <summary>The card's name, its price, and how long it lasts, if it does.</summary>
    public void Initalize(string titleText, string price, Action action, string? lasts = null)
    {
        button.AddClickListener(action);
        buttonText.text = price;
        title?.Text = titleText;
        time.Text = lasts ?? "";
        time.Owner.Parent!.Active = lasts is not null;
    }
}
