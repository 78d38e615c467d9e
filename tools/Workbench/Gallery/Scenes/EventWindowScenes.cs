/*
 * Walks through the events' windows in the order a player would see them, from start window to
 * tutorial and on to progress. Most scenes begin with InHub, which gives a quiet hub with events
 * on and introductions skipped, so that Introduce brings up just the event wanted. Shoot then
 * waits and takes the named picture. The cup scene starts from a tournament setup instead.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>The events' start windows and tutorials, the streak's tree, the quest's panel and the hub's tournament.</summary>
static class EventWindowScenes
{
    [Gallery("event-windows/streak"), Gallery("event-windows/streak-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("event-windows/streak-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Streak()
    {
        var game = InHub().Introduce<WinStreak>();
        Shoot(game, "start");
        Shoot(game.Click("EventStart/Help"), "tutorial");
        // Progress is added and a reward claimed while the tutorial still covers the window, so
        // the tree opened by Start already has a past to show.
        game.Events.AddLocalGoals("WinStreak", 3);
        game.Event<WinStreak>().ClaimNextReward();
        game.Click("Tutorial_WINSTREAK/Tap").Click("EventStart/Start").Seconds(2).Click("Gift2").Seconds(0.5);
        Gallery.Shot("tree");
    }

    [Gallery("event-windows/icon-mask"), Gallery("event-windows/icon-mask-de", Locale = "de-DE"),
     Gallery("event-windows/icon-mask-ru", Locale = "ru-RU")]
    static void IconMask()
    {
        var game = InHub();
        // By the time the events open, the first room's messages are long done.
        TutorialManager.GuidesInHub = true;
        Preferences.SetInt($"messages{TutorialType.ShowBuyWall}", 1);
        // Closing the streak's window leads to the daily unlock and then to the daily rewards.
        // Each has to be dismissed in turn before the hub is free to show the mask.
        game.Introduce<WinStreak>().Click("EventStart/Close").UntilScreen(nameof(DailyUnlockState)).Click("DailyUnlock/Check")
            .UntilScreen(nameof(DailyState)).Click("Confirm").UntilHub().Until(() => game.IsMaskShown).Seconds(1.5);
    }

    [Gallery("event-windows/streak-win", Aspect = 4f / 3), Gallery("event-windows/streak-win-de", Locale = "de-DE")]
    [Gallery("event-windows/streak-win-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void StreakWin() => InHub().WinEasyLevel().Seconds(4);

    [Gallery("event-windows/quest"), Gallery("event-windows/quest-ru", Locale = "ru-RU")]
    static void Quest()
    {
        var game = InHub().Introduce<Quest>();
        var quest = game.Event<Quest>();
        Shoot(game, "start");
        // All steps but the last are claimed and the last gets a count of 1, so the panel shows
        // finished steps beside one under way.
        quest.rewards[..^1].ForEach(step => step.claimed = true);
        quest.rewards[^1].currentCount = 1;
        Shoot(game.Click("QuestStart/Start"), "panel");
        // The rewards are marked while the panel is open, but OnClaimFinished is called only back
        // in the hub, where the completed quest is to be shown.
        quest.SetAllRewardsAsClaimed();
        game.Back().UntilHub();
        quest.OnClaimFinished();
        Shoot(game, "complete");
    }

    [Gallery("event-windows/fair")]
    static void Fair()
    {
        var game = InHub();
        Manager.Get<MinigameManager>().currentLevel = 2;
        Shoot(game.Introduce<Tournament>(), "start");
        Shoot(game.Click("TournamentStart/Help"), "tutorial");
    }

    [Gallery("event-windows/chest")]
    static void Chest()
    {
        var game = InHub().Introduce<TeamChest>();
        Shoot(game, "start");
        Shoot(game.Click("TeamChestStart/Help"), "tutorial");
    }

    [Gallery("event-windows/cup")]
    static void Cup()
    {
        var game = TestGame.Start(TestGame.TournamentSetup).ReachTournament();
        Shoot(game, "unlock");
        Shoot(game.Click("TournamentNews/Join"), "tutorial");
        Shoot(game.Click("TournamentTutorial/Tap"), "standings");
        Manager.Get<MinigameManager>().currentLevel = 2;
        Shoot(game.Open<ExitGameState>().Back(), "not-over");
        // The connection is cut only after the previous shot, so just the click on the tournament
        // icon runs offline.
        game.Network.GoOffline();
        Shoot(game.Click("Highlight/TournamentIcon"), "beside-room");
    }

    [Gallery("event-windows/progress")]
    static void Progress()
    {
        var game = InHub();
        // A count of 5 out of 15 fills a third of the progress, away from both the empty and the
        // full case.
        var streak = game.Event<WinStreak>();
        (streak.required, streak.currentCount) = (15, 5);
        Manager.Get<StateMachineManager>().PushState<LiveOpRewardState>(new LiveOpStartParameter(streak, () => { }, () => { }));
        Shoot(game, "window");
    }

    static TestGame InHub() => TestGame.WithEvents().SkipEventIntroductions().EnterQuietHub();

    /// <summary>
    /// The argument is evaluated first, so a click chained into the call happens before the wait of
    /// 1.8 seconds, which gives the window time to come to rest.
    /// </summary>
    static void Shoot(TestGame game, string name)
    {
        game.Seconds(1.8);
        Gallery.Shot(name);
    }
}
