/*
 * Checks how the list of events is read, saved, merged with a download and kept through bad
 * replies. The first two tests work on JSON text alone, through LiveOpList and
 * LiveOpsConfigDownloader. The others launch a game with a spoiled network or save and look at
 * which events it holds afterwards. Events.liveOps holds what was loaded, while GetLiveOps gives
 * those that can be played now, and several assertions rest on that difference.
 */
namespace Porchlight.Tests.LiveOpsTests;

public class EventListTests
{
    /// <summary>
    /// Its odd spots are what the merge test looks at later: a lower-case type, a start with an
    /// offset, a null bundle that reads back as "", and a fractional value that must come back as
    /// "1.5".
    /// </summary>
    const string Streak = """
        { "type": "winstreak", "uiq": "saved", "start": "2026-03-02T10:00:00+05:00", "currentCount": 3, "assetbundle": null,
          "rewards": [{ "required": 2, "claimed": true, "rewards": [{ "rewardType": 9, "value": 1.5 }] }] }
        """;

    /// <summary>
    /// The number is the count of errors reported: an unknown type is passed over silently, while a
    /// missing type, a null, a bad date, a count too big for an int, an unknown reward type or the
    /// same reward type twice in a step gives one error.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "PICNIC" }""", 0)]
    [InlineData("""{ "uiq": "typeless" }""", 1)]
    [InlineData("null", 1)]
    [InlineData("""{ "type": "QUEST", "start": "soon" }""", 1)]
    [InlineData("""{ "type": "QUEST", "currentCount": 99999999999 }""", 1)]
    [InlineData("""{ "type": "QUEST", "rewards": [null] }""", 1)]
    [InlineData("""{ "type": "QUEST", "rewards": [{ "rewards": [{ "rewardType": "Pony" }] }] }""", 1)]
    [InlineData("""{ "type": "QUEST", "rewards": [{ "rewards": [{ "rewardType": 99 }] }] }""", 1)]
    [InlineData("""{ "type": "QUEST", "rewards": [{ "rewards": [{ "rewardType": "SC" }, { "rewardType": "SC" }] }] }""", 1)]
    public void A_damaged_event_is_dropped_alone(string damaged, int errorCount)
    {
        List<string> errors = [];

        // The damaged entry stands before the good one, so a reader that gave up at the first
        // failure would lose the streak too.
        Assert.IsType<WinStreak>(Assert.Single(LiveOpList.Read($"[{damaged}, {Streak}]", "remote", errors)!));
        Assert.Equal(errorCount, errors.Count);
    }

    [Fact]
    public void A_saved_event_keeps_its_progress_and_dates_and_beats_its_downloaded_copy()
    {
        var saved = LiveOpList.Write(LiveOpList.Read($"[{Streak}]", "remote", [])!);
        var merged = LiveOpsConfigDownloader.Merge(saved, """
            [{ "type": "WINSTREAK", "uiq": "copy", "start": "2026-03-02T10:00:00" },
             { "type": "WINSTREAK", "uiq": "next", "start": "2026-03-09T10:00:00Z" }]
            """, [])!;

        // "copy" has another uiq but the saved event's type and clock time, so it counts as the
        // same event and the saved one stays. "next" starts a week later and is added.
        Assert.Equal(["saved", "next"], merged.Select(liveOp => liveOp.uiq));
        Assert.Equal((3, true, 10, ""), (merged[0].currentCount, merged[0].finished, merged[0].start.Hour, merged[0].assetbundle));
        Assert.Equal([new(RewardType.INF_E, "1.5")], merged[0].GetRewardsForStep(0));
    }

    [Fact]
    public void A_garbled_reply_or_none_leaves_the_saved_events_and_so_does_a_loss_before_the_list_is_in()
    {
        using var phone = new TestPhone(TestGame.EventSetup).Start();
        phone.Play(game => game.UnlockEvents().Events.AddLocalGoals("WinStreak", 1)).Play(game => game.Frames());

        phone.Kill().Start(game => game.Network.GarbleReplies("Liveops"));
        Assert.Equal(1, phone.Ask(game => game.UntilEvents().Event<WinStreak>().currentCount));

        // The reset to the checkpoint is called while the game is offline and right after its
        // start. The further kill and start then show whether that call wrote an empty or reduced
        // list over the save.
        phone.Kill().Start(game => game.Network.GoOffline()).Play(game => game.Events.ResetToLastCheckpoint()).Play(game => game.Frames());
        phone.Kill().Start(game => game.Network.GoOffline());
        Assert.Equal((1, true), phone.Ask(game =>
            (game.UntilEvents().Event<WinStreak>().currentCount, game.Events.IsLiveOpActive(game.Event<Quest>()))));
    }

    [GameFact]
    public void An_unreadable_save_is_set_aside_and_the_events_return_with_the_next_download()
    {
        var game = TestGame.Install(TestGame.EventSetup);
        Preferences.SetString(LiveOpsConfigDownloader.SaveKey, "[{\"type\":");

        Assert.Empty(game.Launch().UntilEvents().Events.liveOps);
        Assert.Equal("[{\"type\":", Preferences.GetString(LiveOpsConfigDownloader.UnreadableSaveKey));
        // An hour away is too short for a new download; a further 1.1 hours brings one.
        Assert.Empty(game.LeaveFor(TimeSpan.FromHours(1)).UntilEvents().Events.liveOps);
        Assert.NotEmpty(game.LeaveFor(TimeSpan.FromHours(1.1)).UntilEvents().Events.liveOps);
    }

    [GameFact]
    public void A_missing_bundle_switches_off_its_own_event_until_a_later_download_brings_it()
    {
        var game = TestGame.Install(TestGame.EventSetup);
        game.Network.DropRequests("quest_spring_clean");
        game.Launch().UnlockEvents();
        // The quest is absent from the playable events because its bundle never came, and the
        // streak beside it is not affected.
        Assert.Equal((1, 0), (game.Events.GetLiveOps<WinStreak>().Count, game.Events.GetLiveOps<Quest>().Count));

        game.Network.Restore();
        Assert.Single(game.LeaveFor(TimeSpan.FromHours(3)).UntilEvents().Events.GetLiveOps<Quest>());
    }

    [GameFact]
    public void Every_shipped_event_has_its_art_and_texts_but_waits_for_the_unlock_level()
    {
        var game = TestGame.Start(TestGame.EventSetup).UntilEvents();
        // The events are loaded by now, but below the unlock level GetLiveOps holds them back.
        Assert.Empty(game.Events.GetLiveOps());

        Assert.Equal(game.UnlockEvents().Events.liveOps, game.Events.GetLiveOps());
        Assert.All(game.Events.liveOps, liveOp => Assert.NotNull(game.Events.GetSpriteResource(liveOp.iconPath)));
        // "?" is the fallback handed to Texts.Get, so getting it back means that the key has no
        // text.
        Assert.All(game.Events.liveOps, liveOp => Assert.NotEqual("?", Texts.Get(liveOp.nameKey, "?")));
        Assert.All(game.Event<Quest>().rewards, step => Assert.NotNull(LiveOp.GetTargetSprite(step.type)));
    }
}
