/*
 * Stages the developers' panels for the gallery. Each scene starts a test game, brings it to the
 * point where a panel can appear, sets the static developer flag, and then opens the window that
 * carries the panel. The flag is raised after the game has started and before that window opens,
 * and this order has to be kept. The server scene instead asks for the selector before launch.
 */
namespace Porchlight.Workbench;

/// <summary>The developers' panels on the events' windows and in the hub, and the choice of server.</summary>
static class DeveloperPanelScenes
{
    /// <summary>
    /// The setup for the scenes on event windows: the usual events plus developer access. The with
    /// expression makes a changed copy, so the shared EventSetup stays as it is for other scenes.
    /// </summary>
    static GameSetup Developer => TestGame.EventSetup with { DeveloperAccess = true };

    [Gallery("developer/leaderboard"), Gallery("developer/leaderboard-4x3", Aspect = 4f / 3)]
    static void Leaderboard()
    {
        var game = TestGame.Start(Developer).JoinTeam().ScoreInTournament(120);
        DeveloperModeBehaviour.isDeveloper = true;
        var tournament = game.Event<Tournament>();
        // The two empty callbacks stand for what a caller would do afterwards; nothing follows
        // this window here.
        game.Open<LiveOpTournamentState>(new LiveOpStartParameter(tournament, () => { }, () => { })).UntilStandings().Seconds(1);
        Gallery.Shot("shown");
        game.Click("DevMode/ShowHide").Seconds(0.8);
        Gallery.Shot("folded");
    }

    [Gallery("developer/chest")]
    static void Chest()
    {
        var game = TestGame.Start(Developer).JoinTeam().GatherKeys(4).EnterRoom(0);
        DeveloperModeBehaviour.isDeveloper = true;
        game.Click(game.EventIcon<TeamChestIcon>()).UntilStandings().Seconds(2.2);
    }

    [Gallery("developer/cup")]
    static void Cup()
    {
        var game = TestGame.Start(TestGame.TournamentSetup with { DeveloperAccess = true }).ReachTournament();
        DeveloperModeBehaviour.isDeveloper = true;
        game.JoinTournament().Seconds(1);
    }

    [Gallery("developer/hub"), Gallery("developer/hub-4x3", Aspect = 4f / 3)]
    static void Hub()
    {
        var game = TestGame.Start().EnterQuietHub();
        DeveloperModeBehaviour.isDeveloper = true;
        // The hub is already up when the flag is set, so two frames pass before the click looks
        // for the developer button.
        game.Frames(2).Click("Developer/Action/Current").Seconds(0.3);
        Gallery.Shot("actions");
        game.Click("Options/FakeQuillet").Click("Developer/Run").Seconds(0.6);
        // Each field is clicked before its text is typed, as Type names no target of its own. The
        // expiry is 604800 above the creation value, so the offer ends after it begins.
        game.Click("QuilletDevMode/RandomId").Click("QuilletDevMode/Bundle").Type("starter").Click("QuilletDevMode/Slot").Type("main")
            .Click("QuilletDevMode/Created").Type("1767225600").Click("QuilletDevMode/Expires").Type("1767830400").Click("QuilletDevMode/Add")
            .Seconds(0.3);
        Gallery.Shot("offers");
    }

    [Gallery("developer/servers"), Gallery("developer/servers-4x3", Aspect = 4f / 3)]
    static void Servers()
    {
        // As at a start after developer mode was switched on.
        var game = TestGame.Install();
        // Asked for between Install and Launch, because the request counts from the next start and
        // this launch has to be that start.
        ServerSelectorScreen.AskFromNextStart(true);
        game.Launch().Seconds(0.5);
        Gallery.Shot("selector");
        game.ChooseServer("Shared").Seconds(0.5).Open<UrlChangerState>().Seconds(0.5).Click("Update").Seconds(0.2);
        Gallery.Shot("addresses");
    }
}
