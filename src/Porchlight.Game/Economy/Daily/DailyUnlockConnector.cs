/*
 * Lays out the popup that announces the daily rewards and hands its two buttons to the connector,
 * where DailyUnlockState attaches what they do.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="DailyUnlockState"/>.</summary>
public sealed class DailyUnlockConnector : UIConnector
{
    public required Button exitButton;
    public required Button checkButton;

    /// <summary>
    /// Both buttons are passed out of the tree while it is built, since the connector's required
    /// fields need them.
    /// </summary>
    [Template("States/DailyUnlockState")]
    static SceneObject Build() =>
        Popup("DailyUnlock", new(940, 760), ("daily.header", "Daily rewards"), out var exit,
            Showpiece("chests/calendar", 280),
            Paragraph(("daily.unlock.text", "From now on a present waits on the porch every day."), 780, 130),
            GreenButton("Check", ("daily.unlock.check", "Take a look"), width: 460).Out(out Button check))
        .With(new DailyUnlockConnector { exitButton = exit, checkButton = check });
}
