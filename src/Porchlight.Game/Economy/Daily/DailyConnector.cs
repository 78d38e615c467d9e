/*
 * Builds the daily rewards popup and gives its widgets to whoever runs the state. The connector
 * decides nothing about rewards: ShowTexts only sets the hint and the button to fit whether a
 * present is waiting. Days one to six fill a grid of three columns, with the seventh beside it.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="DailyState"/>: six days, and a large seventh.</summary>
public sealed class DailyConnector : UIConnector
{
    const float Gap = 22;

    static readonly Vector2 daySize = new(290, 270);

    public required Button exitButton;
    public required Button confirmButton;
    public required Label confirmText;
    public required Label hint;
    /// <summary>
    /// Gathered from the finished popup with inactive ones included, so a slot that starts hidden
    /// is not left out.
    /// </summary>
    public required DailySlot[] slots;
    public required SceneObject flyingObject;

    public void ShowTexts(bool hasReward) => (hint.Text, confirmText.Text) = hasReward
        ? (Texts.Get("daily.hint.ready", "A present for every day that you drop by!"), Texts.Get("chest.claim", "CLAIM"))
        : (Texts.Get("daily.hint.claimed", "Come back tomorrow for the next present!"), Texts.Get("chest.continue", "CONTINUE"));

    [Template("States/DailyState")]
    static SceneObject Build()
    {
        // The seventh slot is 270 * 2 + 22 = 562 high, which matches the grid's two rows and the
        // gap between them; change daySize or Gap and it follows.
        var popup = Popup("DailyRewards", new(1460, 960), ("daily.header", "Daily rewards"), out var exit,
            Paragraph("", 1300, 52).Out(out Label hint),
            Row(Gap,
                Grid(columns: 3, daySize, Gap, Enumerable.Range(1, 6).Select(day => DailySlot.Build(day, daySize, "icons/gift"))),
                DailySlot.Build(7, new(370, daySize.Y * 2 + Gap), "chests/closed")),
            GreenButton("Confirm", "", width: 420, height: 112).Out(out Button confirm).Out(out Label confirmText));
        return popup.With(new DailyConnector
        {
            exitButton = exit,
            confirmButton = confirm,
            confirmText = confirmText,
            hint = hint,
            slots = [.. popup.FindAllInChildren<DailySlot>(includeInactive: true)],
            flyingObject = FlightTemplates.Flight(),
        });
    }
}
