/*
 * Builds the out-of-lives popup, wires its buttons and keeps its countdown current. NoEnergyPopup
 * calls Init with the actions and the price when it starts, then shows or hides the side offer.
 * From then on the connector works by itself: every frame it asks EnergyManager for the remaining
 * time and rewrites the label when the whole second changes.
 */
using System.Globalization;
using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>The widgets of <see cref="NoEnergyPopup"/>, and its countdown to the next life.</summary>
public sealed class NoEnergyConnector : UIConnector
{
    const string NextLife = "Next life <size=60><sprite=\"energyIcon\" index=0></size> in <size=50><b>{0}</b>";
    /// <summary>
    /// Distance of each choice from the middle. Two boxes 440 wide at -244 and 244 leave a gap of
    /// 48 and span 928, which fits the 940 of their container.
    /// </summary>
    const float ChoiceOffset = 244;

    public required Label timerText;
    public required TextComponentProvider price;
    public required Button requestButton;
    public required Button closeButton;
    public required Button payButton;
    public required SideWindowTagOffer sideTagOffer;

    /// <summary>
    /// The second now on the label. Null before the first update, so that one writes the text even
    /// at zero seconds.
    /// </summary>
    int? shownSeconds;

    public void Init(Action onPay, Action? onRequest, Action onClose, int cost)
    {
        requestButton.AddClickListener(onRequest);
        closeButton.AddClickListener(onClose);
        payButton.AddClickListener(onPay);
        price.text = cost.ToString(CultureInfo.InvariantCulture);

        // Without a social manager, asking friends counts as unavailable.
        var canAsk = Manager.Find<GameSocialManager>()?.IsSocialActive() ?? false;
        // The parent is the box made by Choice, so the caption disappears along with the button.
        requestButton.Owner.Parent!.Active = canAsk;
        // Left alone, the paid choice moves to the middle; beside the other it takes the
        // right-hand place.
        payButton.Owner.Parent!.At(canAsk ? ChoiceOffset : 0, 0);
    }

    public void ShowSideTagOffer(Action onBuy, Offerpack offerpack)
    {
        sideTagOffer.Owner.Active = true;
        sideTagOffer.Init(onBuy, offerpack, SlotType.outofenergy);
    }

    public void HideSideTagOffer() => sideTagOffer.Owner.Active = false;

    protected override void OnUpdate()
    {
        var lives = Manager.Get<EnergyManager>();
        // The cast drops fractions, so 59.9 and 59.1 both count as 59 and the text is built once
        // for them.
        var seconds = (int)lives.GetTimeToEnergy().TotalSeconds;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        // The time goes in by plain replacement, so a translation has to contain {0} for the
        // countdown to appear.
        timerText.Text = Texts.Get("noenergy.popup.next", NextLife).Replace("{0}", lives.GetStringTimeToEnergy());
    }

    /// <summary>
    /// Price and timer start empty because Init and the first update fill them. The paid choice
    /// gets no position here, since Init sets it according to whether friends can be asked. The
    /// side offer starts inactive until ShowSideTagOffer wakes it.
    /// </summary>
    [Template("States/NoEnergyPopup")]
    static SceneObject Build() =>
        Popup("NoEnergy", size: new(1080, 800), ("noenergy.popup.header", "Out of lives"), out var close,
            Showpiece("icons/life").Containing(Heading("0", 160, 96, Tone.Red.Outline()).At(0, 14)),
            Inset(640, 104, Paragraph("", 600, 92).Out(out Label timer)),
            Box("Choices", 940, 190,
                Choice(("noenergy.popup.friends", "From your community"),
                    TealButton("Request", ("noenergy.popup.ask", "Ask"), width: 420).Out(out Button request)).At(-ChoiceOffset, 0),
                Choice(("noenergy.popup.buy", "One life now"),
                    BlankButton("Pay", Tone.Green, 420, ButtonHeight,
                        Row(8, Icon("icons/diamond", 72), Heading("", 130, 52, Tone.Green.Outline()).OutText(out var price)))
                    .Out(out Button pay))),
            SideWindowTagOffer.Build().Floating().Pinned(Alignment.Right, 240).Inactive().Out(out SideWindowTagOffer offer))
        .With(new NoEnergyConnector
        {
            timerText = timer,
            price = price,
            requestButton = request,
            closeButton = close,
            payButton = pay,
            sideTagOffer = offer,
        });

    static SceneObject Choice(Phrase text, SceneObject button) =>
        Box("Choice", 440, 190, Caption(text, 440, 36).Docked(Alignment.Top), button.Docked(Alignment.Bottom));
}
