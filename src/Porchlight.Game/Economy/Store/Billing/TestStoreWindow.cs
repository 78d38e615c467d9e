using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>The question of the <see cref="TestStore"/>. It lies over all screens, and stays when the buyer's screen is closed.</summary>
public sealed class TestStoreWindow : Component
{
    const string Path = "Shop/TestStore";

    public required Label title;
    public required Label price;
    public required Button buy;
    public required Button cancel;

    Action<bool>? onAnswer;
    bool? answer;

    // The price reads as the card's button wrote it, so that the player sees one price from tag to payment.
    public static TestStoreWindow Open(StoreProduct product, Action<bool> onAnswer)
    {
        var window = Templates.Load(Path).Clone().Require<TestStoreWindow>();
        VandrelState<UIConnector>.SpawnInWindow(window.Owner, Manager.Get<OverlayManager>().overlayCanvas.Owner);
        window.onAnswer = onAnswer;
        window.title.Text = Texts.Get(product.Id.ToLowerInvariant(), product.Id);
        window.price.Text = ShownPrice.Of(product);
        window.buy.AddClickListener(() => window.Answer(true));
        window.cancel.AddClickListener(() => window.Answer(false));
        return window;
    }

    [Template(Path)]
    static SceneObject Build() =>
        Popup("TestStore", size: new(980, 700), title: ("teststore.header", "Test store"),
            Inset(820, 220,
                Icon("icons/shop", 170).At(-290, 0),
                Caption("", 560, 46).At(100, 42).Out(out Label title),
                Heading("", 560, 64, Tone.Green.Outline()).At(100, -38).Out(out Label price)),
            Paragraph(("teststore.text", "This is a test purchase. No money is taken."), 820, 116),
            Row(gap: 40,
                RedButton("Cancel", ("teststore.cancel", "Cancel")).Out(out Button cancel),
                GreenButton("Buy", ("teststore.buy", "Buy")).Out(out Button buy)))
        .Change<Animator>(animator => animator.Machine = PopupMotion.WhenHidden<TestStoreWindow>(static window => window.OnHidden()))
        .With(new TestStoreWindow { title = title, price = price, buy = buy, cancel = cancel });

    void Answer(bool accepted)
    {
        answer ??= accepted;
        Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
    }

    // Switched off first, since the window that tells the outcome is placed by whether an overlay is showing.
    void OnHidden()
    {
        Owner.Active = false;
        Owner.Destroy();
        onAnswer?.Invoke(answer == true);
    }
}
