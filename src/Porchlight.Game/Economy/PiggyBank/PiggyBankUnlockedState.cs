/*
 * Shows a popup that announces the piggy bank and leaves either by its exit or on to the bank
 * itself. The connector builds the window and keeps its two buttons; the state gives them their
 * actions when it starts. Both ways out pass through Close.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>Introduces the piggy bank, and offers a look at it.</summary>
public sealed class PiggyBankUnlockedState : VandrelState<PiggyBankUnlockedConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        // Cleared as soon as the popup starts, not when it closes, so the request is spent
        // whichever button is pressed.
        RoomGameplay.showUnlockedPiggyBank = false;
        connector.exitButton.AddClickListener(Close);
        connector.checkItOutButton.AddClickListener(() =>
        {
            // This popup is told to close before the bank is opened, so the bank is not asked for
            // on top of a popup still in use.
            Close();
            PiggyBankState.OpenPiggyBankState();
        });
    }

    public override void Close() => CloseScreen();
}

/// <summary>The widgets of <see cref="PiggyBankUnlockedState"/>.</summary>
public sealed class PiggyBankUnlockedConnector : UIConnector
{
    public required Button checkItOutButton;
    public required Button exitButton;

    [Template("States/PiggyBankUnlockedState")]
    static SceneObject Build() =>
        Popup("PiggyBankUnlocked", size: new(940, 800), ("piggy.title", "Piggy Bank"), out var exit,
            Showpiece("overlays/piggy", 300),
            Paragraph(("piggy.unlocked.text", "From now on, every level you win drops diamonds into your Piggy\u00a0Bank!"), 780, 130),
            GreenButton("CheckItOut", ("piggy.unlocked.button", "Check it out"), width: 480).Out(out Button check))
        .With(new PiggyBankUnlockedConnector { checkItOutButton = check, exitButton = exit });
}
