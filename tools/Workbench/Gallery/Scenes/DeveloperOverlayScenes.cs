/*
 * Pictures the developer's tools over a running game: the overlay's tabs, the cheat windows, the
 * social test screen and the log panel. Scenes gain developer rights either through a setup with
 * DeveloperAccess or by setting the static isDeveloper flag, and then let time pass so the
 * interface can respond. The cheat windows are built as templates and cloned onto the game's
 * canvas by ChangeWindow.
 */
namespace Porchlight.Workbench;

/// <summary>The developer overlay with each of its tabs, over the room.</summary>
static class DeveloperOverlayScenes
{
    [Gallery("developer/overlay"), Gallery("developer/overlay-4x3", Aspect = 4f / 3)]
    static void Overlay()
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { DeveloperAccess = true }).OpenDeveloperOverlay();
        // The overlay is already open when these are logged, and two frames pass before the shot
        // so that it can list them.
        Log.Warning("The room's music is late");
        Log.Error("A level could not be read");
        game.Frames(2);
        Gallery.Shot("logs");
        game.Click("TestsSuite/Tabs/Model").Frames(2);
        // Typing goes to the field just clicked; the two seconds give the model tab time to act on
        // the new words.
        game.Click("TestsSuite/Forbidden").Type("offer;wheel").Seconds(2);
        Gallery.Shot("model");
        game.Click("TestsSuite/Tabs/IAP").Frames(2);
        Gallery.Shot("iap");
        game.Click("TestsSuite/Tabs/Waterfall").Frames(2);
        Gallery.Shot("waterfall");
    }

    [Gallery("developer/switched-on")]
    static void SwitchedOn()
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { DeveloperAccess = true }).BecomeDeveloper().Seconds(1);
        Gallery.Shot("hub");
        // Two clicks lead into the level: the hub's button opens the popup, and the popup's own
        // button starts play.
        game.Click("PlayButton/Play").Seconds(1).Click("PassiveBoosters/Play").UntilScreen(nameof(Porchlight.States.Minigame)).Seconds(2);
        Gallery.Shot("level");
    }
}

/// <summary>The windows and panels with which a developer changes the game's state.</summary>
static class CheatScenes
{
    [Gallery("developer/wallet")]
    static void Wallet() => Open(ChangeBoostersWindow.Build());

    [Gallery("developer/clock"), Gallery("developer/clock-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Clock() => Open(ChangeTimeWindow.Build());

    [Gallery("developer/rewards")]
    static void Rewards()
    {
        var game = TestGame.InRoom(0);
        var window = ChangeWindow(GiveRewardsDevWindow.Build()).Require<GiveRewardsDevWindow>();
        // Init comes before the clicks, on the clone that is on the canvas and not on the built
        // template.
        window.Init();
        // The amount is typed before Add, so the new row of the list carries 250.
        game.Seconds(0.5).Click("GiveRewardsDevWindow/Row/Amount").Type("250").Click("GiveRewardsDevWindow/Add").Seconds(0.3);
        Gallery.Shot("list");
        game.Click("Reward/Current").Seconds(0.3);
        Gallery.Shot("choice");
    }

    [Gallery("developer/level")]
    static void Level()
    {
        var game = TestGame.InLevel(SampleBoards.OneSwapFromWinning);
        // The level is already running when the flag is set, so the half second lets it react.
        DeveloperModeBehaviour.isDeveloper = true;
        game.Seconds(0.5);
    }

    [Gallery("developer/piggy")]
    static void Piggy()
    {
        var game = TestGame.Start().FillPiggyBank(1).OpenPiggyBank();
        DeveloperModeBehaviour.isDeveloper = true;
        game.Seconds(0.5);
    }

    /// <summary>
    /// The room must be entered first, because the window is cloned onto the canvas of the running
    /// game.
    /// </summary>
    static void Open(SceneObject window)
    {
        var game = TestGame.InRoom(0);
        ChangeWindow(window);
        game.Seconds(0.6);
    }

    /// <summary>
    /// Returns the clone, which is the object to work with from then on; the argument serves only
    /// as its template.
    /// </summary>
    static SceneObject ChangeWindow(SceneObject window) => window.Clone(Manager.Get<CanvasManager>().canvas.Owner);
}

/// <summary>The social test screen, and the log panel that a developer sees over the game.</summary>
static class DeveloperSettingsScenes
{
    [Gallery("developer/social-test")]
    static void SocialTest()
    {
        var game = TestGame.InRoom(0).WithProfile("Tess", community: "Lantern Lane");
        // The state is pushed directly, without a way through the menus.
        Manager.Get<StateMachineManager>().PushState<Porchlight.States.DevSettings>();
        game.Seconds(0.8).Click("DevSettings/Update").UntilIdle().Seconds(0.3);
    }

    [Gallery("developer/log-panel")]
    static void LogPanel()
    {
        var game = TestGame.InRoom(0);
        DeveloperModeBehaviour.isDeveloper = true;
        // A frame passes between the flag and the messages, so that the panel can appear before
        // they are logged.
        game.Frames();
        Log.Warning("The room's music is late");
        Log.Error("A level could not be read");
        game.Seconds(0.3);
    }
}
