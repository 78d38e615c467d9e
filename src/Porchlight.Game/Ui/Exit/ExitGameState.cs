namespace Porchlight.States;

/// <summary>Asks whether the player wants to leave the game, and says what leaving now would lose.</summary>
public sealed class ExitGameState : VandrelState<ExitGameConnector>
{
    // The saved game cannot be written and the server has not yet heard of everything: what it has not heard of is in memory alone.
    const string LostOnQuit =
        "Your progress cannot be saved on this computer, and some of it has not reached the server yet. If you quit now, that part is lost. Stay until it arrives.";

    // The same when the disk is full, with what helps.
    const string LostOnQuitOnFullDisk =
        "The disk is full, and some of your progress has not reached the server yet. If you quit now, that part is lost. Free some space on the disk, or stay until it arrives.";

    public const string FarewellKey = "exit.game.text";
    public const string Farewell = "Dodiz will keep the porch light on for you.";

    public static void Exit() => Application.Quit();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.stayButton.AddClickListener(Close);
        connector.exitButton.AddClickListener(Exit);
        (connector.farewell.translationKey, connector.farewell.defaultText) = WhatQuittingLoses() ?? (FarewellKey, Farewell);
        connector.farewell.ForceRefresh();
    }

    public override void Close() => CloseScreen();

    /// <summary>The words for what a quit now would lose, or null when the saved game or the server holds it all.</summary>
    public static (string Key, string English)? WhatQuittingLoses() =>
        !Preferences.CannotSave || BadServer.get.IsQueueEmpty() ? null
        : Preferences.CannotSaveOnFullDisk ? ("exit.game.text.unkept.disk.full", LostOnQuitOnFullDisk)
        : ("exit.game.text.unkept", LostOnQuit);
}
