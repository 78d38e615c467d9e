/*
 * Plays the tournament and the team chest from the icon in the room to the prize, skipping hours
 * on the game's clock instead of waiting. Both scenes start from the event setup and join a team
 * before they score or gather keys. Their pictures follow one running game, so the standings, keys
 * and claims build on the steps before.
 */
namespace Porchlight.Workbench;

/// <summary>The tournament event and the team chest.</summary>
static class StandingsScenes
{
    [Gallery("standings/tournament"), Gallery("standings/tournament-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Tournament()
    {
        var game = TestGame.Start(TestGame.EventSetup).JoinTeam().ScoreInTournament(1).Skip(TimeSpan.FromHours(30)).ScoreInTournament(260);
        var uiq = game.Event<Tournament>().uiq;
        Preferences.SetInt(LiveOpTournamentManager.GetShowLeaderboardKey(uiq), 0);
        // The icon animations are queued before the room is entered; the wait below then catches
        // the tournament's icon 0.4 seconds after its flying part becomes visible.
        game.Events.AddIconAnimation(uiq, 32);
        game.Events.AddIconAnimation(game.Event<TeamChest>().uiq, 1);
        game.EnterRoom(0).Until(() => game.EventIcon<LiveOpTournamentIcon>().flyController.canvasGroup.Alpha > 0).Seconds(0.4);
        Gallery.Shot("icons");

        game.Click(game.EventIcon<LiveOpTournamentIcon>()).UntilStandings().Seconds(0.5);
        Gallery.Shot("list");
        game.Click(game.FindAll("Player/Reward")[2]).Seconds(0.4);
        Gallery.Shot("prize");

        var standings = Manager.Get<LiveOpTournamentManager>();
        // A rise is staged by storing a last place one worse than the current one: a player in
        // place 3 is remembered in place 4.
        standings.currentPlace = standings.GetBucketStatusForLiveOps(uiq).GetPlayerPlace(PlayerId.GetId());
        Preferences.SetInt(LiveOpTournamentManager.GetLastPlaceKey(uiq), standings.currentPlace + 1);
        // The blocked input marks the start of the rise, and the picture is taken while it still
        // moves.
        game.Until(() => game.IsShown("InputBlocker")).Seconds(1.2);
        Gallery.Shot("rise", inMotion: true);
    }

    [Gallery("standings/chest"), Gallery("standings/chest-ru", Locale = "ru-RU")]
    static void Chest()
    {
        var game = TestGame.Start(TestGame.EventSetup).JoinTeam().Skip(TimeSpan.FromHours(48)).GatherKeys(6).EnterRoom(0);
        game.Click(game.EventIcon<TeamChestIcon>()).UntilStandings().Seconds(2.2).Click("TeamChest/Chest").Seconds(0.4);
        Gallery.Shot("running");
        // With the 6 keys from before, 66 are gathered in all. Leaving the standings is what lets
        // the claim come up.
        game.GatherKeys(60).AskForRewards().Back().UntilScreen(nameof(LiveOpClaimRewardState)).Seconds(1.2);
        Gallery.Shot("claim");
        game.ClaimReward().UntilHub().Seconds(0.5);
        Gallery.Shot("results-icon");
        game.Click(game.EventIcon<TeamChestIcon>()).UntilStandings().Seconds(2.2);
        Gallery.Shot("results");
    }
}
