/*
 * Builds the popup for the last offer and gathers its widgets for DontGiveUpState. The shared ones
 * go to the fields inherited from MovesOfferConnector, which Describe fills; the rest are set by
 * the state itself. Texts left empty here, such as the title and the price, get their words at
 * start.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="DontGiveUpState"/>.</summary>
public sealed class DontGiveUpStateConnector : MovesOfferConnector
{
    public required SceneObject panel;
    public required Label text;
    public required LostLiveOpsDisplay lostLiveOpsDisplay;
    /// <summary>
    /// Starts inactive; the state hands it to the live events along with the display.
    /// </summary>
    public required SceneObject winstreakParent;
    public required MultiplierRepresentation multiplier;
    public required SceneObject addRocket;
    public required SceneObject addLightning;

    /// <summary>
    /// Panel heights the state chooses between: 900 makes room for the explanation and the event
    /// points, and 780 equals the height the template gives the popup.
    /// </summary>
    public float sizeWhenLiveops = 900;
    public float sizeWithoutLiveops = 780;

    [Template("States/DontGiveUpState")]
    static SceneObject Build()
    {
        // The moves piece of the goods is discarded below because this popup never hides it,
        // whereas the rocket and the lightning are switched by purchases made.
        var popup = Popup("DontGiveUp", size: new(1000, 780), title: "", out var close,
            Paragraph(DontGiveUpContent.Explanation, 840, 96, 36).Out(out Label text),
            Inset(860, 220, Row(gap: 30,
                LossPieces.BrokenLife(160),
                LostLiveOpsDisplay.Build().Out(out LostLiveOpsDisplay display),
                MultiplierRepresentation.Build().Out(out MultiplierRepresentation multiplier),
                // Among what the loss would cost; shown by the streak when one is at stake.
                Box("WinStreak", 200, 200).Inactive().Out(out var winStreak))),
            Goods(out var amount, out _, out var rocket, out var lightning, out var pluses),
            GreenButton("Buy", "", width: 720).Out(out Button buy).Out(out Label price));

        // Dodiz and the side offer must hang on the same panel, because the base connector looks
        // for a child named Dodiz under the tag's parent.
        return popup.OutTitle(out var header)
            .WithDodizOnTheRight("sad")
            .Beside(SideOffer(out var sideTag))
            .With(new DontGiveUpStateConnector
            {
                headerText = header,
                buttonText = price,
                movesText = amount,
                mainButton = buy,
                cancelButton = close,
                sideTag = sideTag,
                pluses = pluses,
                panel = popup.PanelOf(),
                text = text,
                lostLiveOpsDisplay = display,
                winstreakParent = winStreak,
                multiplier = multiplier,
                addRocket = rocket,
                addLightning = lightning,
            });
    }
}
