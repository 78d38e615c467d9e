/*
 * Builds the popup for the first offer of moves and gathers its widgets for OutOfMovesState. The
 * row of goals is left empty, and the header and price are blank until the state starts.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="OutOfMovesState"/>.</summary>
public sealed class OutOfMovesStateConnector : MovesOfferConnector
{
    public required GoalContent goalContent;

    /// <summary>
    /// The moves, rocket and lightning pieces go to GoalContent rather than to this connector, so
    /// the state reaches them only through goalContent.Init, while the signs between them stay with
    /// Describe.
    /// </summary>
    [Template("States/OutOfMovesState")]
    static SceneObject Build() =>
        Popup("OutOfMoves", size: new(1000, 780), title: "", out var close,
            Inset(860, 220, Row(gap: 28).Out(out var goals)),
            Goods(out var amount, out var moves, out var rocket, out var lightning, out var pluses),
            GreenButton("Buy", "", width: 420).Out(out Button buy).Out(out Label price))
        .OutTitle(out var header)
        .WithDodizOnTheRight("surprised")
        .Beside(SideOffer(out var sideTag))
        .With(new GoalContent { goalParent = goals, addMoves = moves, addRocket = rocket, addLightning = lightning }, out var goalContent)
        .With(new OutOfMovesStateConnector
        {
            headerText = header,
            buttonText = price,
            movesText = amount,
            mainButton = buy,
            cancelButton = close,
            sideTag = sideTag,
            pluses = pluses,
            goalContent = goalContent,
        });
}
