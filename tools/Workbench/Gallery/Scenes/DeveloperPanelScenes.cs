using Porchlight.LiveOps;

namespace Porchlight.Workbench;

/// <summary>The developers' panels on the events' windows.</summary>
static class DeveloperPanelScenes
{
    static GameSetup Developer => TestGame.EventSetup with { DeveloperAccess = true };

    [Gallery("developer/leaderboard"), Gallery("developer/leaderboard-4x3", Aspect = 4f / 3)]
    static void Leaderboard()
    {
        var game = TestGame.Start(Developer).JoinTeam().ScoreInTournament(120);
        DeveloperModeBehaviour.isDeveloper = true;
        var tournament = game.Event<Tournament>();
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
}
