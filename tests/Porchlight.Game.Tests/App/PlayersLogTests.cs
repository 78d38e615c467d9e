/*
 * Checks what a player's log holds in ordinary use: no chatter, one line for a call that keeps
 * failing, and nothing alarming when all goes well. Each test gets its game and a growing list of
 * log entries from Install, plays for a while, and then examines the list. FailingCallsTests picks
 * the names of the failing and answering calls out of a message.
 */
using Porchlight.States;
using Porchlight.Tests.BackendTests;

namespace Porchlight.Tests.AppTests;

public class PlayersLogTests
{
    static readonly GameSetup player = GameSetup.Default with { ShowsTitle = true, KeepsLog = false };

    [GameFact]
    public void A_fresh_start_logs_no_chatter_and_no_bare_status_line()
    {
        var (game, logged) = Install();

        game.Launch().UntilScreen(nameof(TitleScreen)).Seconds(20);

        Assert.All(logged, entry => Assert.NotEqual(LogLevel.Info, entry.Level));
        Assert.DoesNotContain(logged, entry => entry.Message.StartsWith("HTTP/", StringComparison.Ordinal));
    }

    [GameFact]
    public void Ten_minutes_offline_tell_each_failing_call_once_and_the_login_once_it_is_back()
    {
        var (game, logged) = Install();
        game.Network.GoOffline();

        game.Launch().UntilScreen(nameof(TitleScreen)).Seconds(600);
        // The list goes on growing after the network is back, so the offline stretch is copied for
        // the checks that concern it alone.
        var offline = logged.ToList();
        game.Network.Restore();
        game.Seconds(10);

        // The only ordinary lines are the good news of calls that answer again.
        Assert.All(logged, entry => Assert.True(entry.Level != LogLevel.Info || FailingCallsTests.AnsweringIn(entry.Message) is not [], entry.Message));
        Assert.Single(offline, entry => FailingCallsTests.FailingIn(entry.Message)
            .Exists(call => call.StartsWith("POST ", StringComparison.Ordinal) && call.EndsWith("/login", StringComparison.Ordinal)));
        // Entries are grouped by their text, so a call retried through the 600 seconds fails this
        // as soon as one message is written twice.
        Assert.All(offline.CountBy(entry => entry.Message), told => Assert.Equal(1, told.Value));
        Assert.Single(logged, entry => FailingCallsTests.AnsweringIn(entry.Message).Exists(call => call.EndsWith("/login", StringComparison.Ordinal)));
    }

    // The guide's bundle was asked for every ten seconds, and each try logged a warning of its download and an error of no copy.
    [GameFact]
    public void A_new_player_offline_for_forty_seconds_hears_of_each_failing_call_once_and_meets_the_guide_in_the_shipped_art()
    {
        var (game, logged) = Install(player with { TellsStory = true, GivesLessons = true, GuidesInHub = true });
        game.Network.GoOffline();
        game.Launch().UntilScreen(nameof(TitleScreen)).PassOfflineNotice().ClickPlay();

        var guide = new HashSet<string>();
        // The loop is bounded by the game's clock and not by a number of rounds, so time spent in
        // NextLine counts towards the 40 seconds too.
        for (var end = Clock.Time + 40; Clock.Time < end;)
        {
            game.Seconds(0.5);
            // The guide's picture changes as the story goes on, so each round adds what is on
            // screen now, and the set keeps every one seen.
            guide.UnionWith(ShownPictures().Where(picture => picture.StartsWith("cast/dodiz-", StringComparison.Ordinal)));
            // A line is advanced only when its bubble allows it. With no canvas the comparison is
            // with null, which is false, and the round just passes.
            if (game.Story.IsDialogueRunning && game.Story.currentCanvas?.speechBubble.allowNext == true)
                game.NextLine();
        }

        Assert.All(logged.CountBy(entry => entry.Message), told => Assert.Equal(1, told.Value));
        Assert.DoesNotContain(logged, entry => entry.Level >= LogLevel.Error);
        Assert.DoesNotContain(logged, entry => entry.Message.Contains("dodiz", StringComparison.Ordinal));
        Assert.Single(logged, entry => entry.Message.Contains(" got no answer (There is no connection.)", StringComparison.Ordinal)
            && FailingCallsTests.FailingIn(entry.Message).Exists(call => call.EndsWith("/DownloadFile/Path", StringComparison.Ordinal)));
        Assert.Contains("cast/dodiz-pointing", guide);
        // The bundle never arrived, so the guide's pictures collected above came from the shipped
        // art.
        Assert.False(AssetBundleManager.instance.IsBundleReady("dodiz"));
    }

    // A task done logged an error on its way to success, and every purchase warned of a field that the server takes as optional.
    [GameFact]
    public void A_task_done_and_a_purchase_made_log_neither_a_warning_nor_an_error()
    {
        var (game, logged) = Install(GameSetup.Default with { KeepsLog = false });
        game.Launch();
        game.FrameSeconds = 1.0 / 30;
        // Rooms are entered by their position in the list, so the position is looked up by name.
        var kitchen = RoomList.All.ToList().FindIndex(room => room.name == "s01e02");
        game.ComeToRoom(kitchen).EnterRoom(kitchen).UntilSynced();

        game.BuyTask("build-shelf").DoTask().UntilTaskIsOver().UntilSynced();
        game.OpenShop().TurnShopTo("Diamonds").Click("DiamondsPage/hc.80/Buy").PayInStore().UntilSynced();

        // This setup withholds the story, so the task's dialogues are missing by design, and say so.
        string[] told = [.. logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)];
        // Except removes the expected line however often it was written, and leaves any other
        // warning or error to be shown by the failed assertion.
        Assert.Equal([], told.Except(["no dialog file found"]));
    }

    /// <summary>
    /// An image counts as shown only if it runs, has a sprite and its owner is active in the scene.
    /// </summary>
    static IEnumerable<string> ShownPictures() =>
        from image in World.FindAll<Image>()
        where image is { IsRunning: true, Sprite: not null } && image.Owner.ActiveInScene
        select image.Sprite!.Name;

    /// <summary>
    /// The listener is added between installing and launching, so the list holds the launch from
    /// its first line but nothing that Install itself logged.
    /// </summary>
    static (TestGame Game, List<LogEntry> Logged) Install(GameSetup? setup = null)
    {
        var game = TestGame.Install(setup ?? player);
        List<LogEntry> logged = [];
        Log.Written += logged.Add;
        return (game, logged);
    }
}
