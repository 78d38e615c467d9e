/*
 * Tests the developer panel of the hub, where an action is chosen from a drop-down, given an
 * optional text argument and run. Most tests go through InHub, which opens the hub in developer
 * mode, and Run, which works the panel, and then check the effect on a manager, a window or the
 * disk. A part of them deals with faked targeting offers, which can be typed as JSON or composed
 * in the QuilletDevMode editor and end up in the same dictionary.
 */
using System.Globalization;
using Porchlight.States;

namespace Porchlight.Tests.DevToolsTests;

public class HubPanelTests
{
    /// <summary>
    /// One offer in the JSON form that the panel accepts as an argument. Its slotName becomes the
    /// key under which the tests find it.
    /// </summary>
    const string Offer = """[{"offerId":"7","slotName":"main","bundleName":"starter","createTs":1,"expireTs":2,"hasExpired":false}]""";

    /// <summary>
    /// The flag is set after the hub has opened, and the two frames give the panel time to appear.
    /// </summary>
    static TestGame InHub()
    {
        var game = TestGame.Start().EnterQuietHub();
        DeveloperModeBehaviour.isDeveloper = true;
        return game.Frames(2);
    }

    /// <summary>
    /// Picks an action and runs it. The argument is emptied first, since a text left by an earlier
    /// run would otherwise be joined with the new one. Options are found by the name of the enum
    /// member, so the two have to match.
    /// </summary>
    static TestGame Run(TestGame game, RoomGameplayDevActions action, string text = "")
    {
        game.Find("Developer/Argument").Require<TextField>().Text = "";
        return game.Click("Developer/Action/Current").Click($"Options/{action}").Click("Developer/Argument").Type(text)
            .Click("Developer/Run").UntilIdle().Frames(2);
    }

    static QuilletDownloader Targeting => Manager.Get<OfferpackManager>().quillet;

    [GameFact]
    public void The_drop_down_lists_the_actions_in_order_and_only_developer_mode_shows_it()
    {
        var game = TestGame.Start().EnterQuietHub().Frames(2);
        Assert.False(game.CanClick("Developer/Run"));

        DeveloperModeBehaviour.isDeveloper = true;
        game.Frames(2).Click("Developer/Action/Current");

        // The comparison includes the order, so the menu has to follow the values of the enum.
        Assert.Equal(Enum.GetNames<RoomGameplayDevActions>(), game.Find("Developer/Action/Options").Children.Select(option => option.Name));
        // The label depends on whether a download has taken place, so either the fixed text or any
        // readable date will do.
        Assert.Contains(game.Frames().Texts, text => text == "not downloaded yet" || DateTime.TryParse(text, CultureInfo.InvariantCulture, out _));
    }

    [GameFact]
    public void A_dialogue_runs_by_its_name_and_the_name_is_kept_for_the_next_time()
    {
        var game = InHub().WithDialogue("d.s01e01.boxes", DialogueObject.ReadShipped("d.s01e01.boxes")!);

        // The leading space is deliberate: the dialogue is found in spite of it, while the stored
        // name keeps it as typed.
        Run(game, RoomGameplayDevActions.RunDialogue, " d.s01e01.boxes");

        Assert.Equal(" d.s01e01.boxes", Preferences.GetString("test.dialogue.name"));
        Assert.True(StoryManager.instance.IsDialogueRunning);
    }

    [GameTheory]
    [InlineData(RoomGameplayDevActions.GiveRewards, "GiveRewardsDevWindow")]
    [InlineData(RoomGameplayDevActions.ChangeDate, "ChangeTimeWindow")]
    [InlineData(RoomGameplayDevActions.ChangeBoosters, "ChangeBoostersWindow")]
    [InlineData(RoomGameplayDevActions.FakeQuillet, "QuilletDevMode")]
    public void An_action_opens_its_window_which_closes_again(RoomGameplayDevActions action, string window)
    {
        var game = Run(InHub(), action).Seconds(0.5);

        game.Click($"{window}/Close").Seconds(0.5);

        Assert.Empty(game.FindAll(window));
    }

    /// <summary>
    /// Zero, a negative number and a word are turned away alike: the message appears and no level
    /// starts.
    /// </summary>
    [GameTheory]
    [InlineData("0")]
    [InlineData("-2")]
    [InlineData("two")]
    public void A_bot_run_needs_a_number_of_levels_above_zero(string text)
    {
        var game = Run(InHub(), RoomGameplayDevActions.RunBotUntilLose, text);

        Assert.Contains("Couldn't convert value in InputField", game.Seconds(0.5).Texts);
        Assert.Equal(nameof(RoomGameplay), game.TopScreen);
    }

    [GameFact]
    public void A_bot_run_from_the_hub_plays_the_current_level_in_test_mode()
    {
        var game = Run(InHub(), RoomGameplayDevActions.RunBotUntilLose, "2");

        game.UntilScreen(nameof(Minigame));
        Assert.True(game.LevelScreen.startParam.ai);
        // The argument 2 is the number of levels to run, starting from the player's current one
        // with a single try for each.
        Assert.Equal((Manager.Get<MinigameManager>().currentLevel, 2, 1),
            (AISupervisor.get.startingLevel, AISupervisor.get.levelsToRun, AISupervisor.get.numberOfTriesPerLevel));
    }

    /// <summary>
    /// Missing parts show as nothing between the bars, so there are three bars whatever was typed.
    /// Since string.Join writes null and empty text alike, the test does not tell them apart.
    /// </summary>
    [Theory]
    [InlineData("task-start,end;bundle", "task|start|end|bundle")]
    [InlineData(" task ", "task|||")]
    [InlineData("", "|||")]
    public void A_tasks_text_splits_into_four_parts(string text, string parts) =>
        Assert.Equal(parts, string.Join('|', MetagameDevModeController.SplitTaskText(text)));

    [GameFact]
    public void A_typed_answer_stands_in_for_the_targeting_service()
    {
        Run(InHub(), RoomGameplayDevActions.FakeQuillet, Offer);

        Assert.Equal("starter", Targeting.lastQuilletOffers["main"].bundleName);
    }

    [GameFact]
    public void The_offer_editor_adds_only_whole_offers_and_hands_them_over()
    {
        var game = Run(InHub(), RoomGameplayDevActions.FakeQuillet);
        var editor = game.Find("QuilletDevMode").Require<QuilletDevMode>();
        // All fields are filled, but "soon" is no number for the expiry, so the click on Add must
        // not create an offer.
        game.Click("QuilletDevMode/RandomId").Click("QuilletDevMode/Bundle").Type("starter").Click("QuilletDevMode/Slot").Type("main")
            .Click("QuilletDevMode/Created").Type("100").Click("QuilletDevMode/Expires").Type("soon").Click("QuilletDevMode/Add");
        Assert.Empty(editor.composed);

        // Replaces the wrong entry alone. The other fields have to survive the failed attempt for
        // the next click to succeed.
        game.Find("QuilletDevMode/Expires").Require<TextField>().Text = "200";
        game.Click("QuilletDevMode/Add").Click("QuilletDevMode/NoDownloads").Frames();
        Assert.Contains(editor.composed.Single().offerId, editor.offersText.Text);
        Assert.True(QuilletDevMode.dontDownloadOffers);

        game.Click("QuilletDevMode/Accept").Frames(2);
        Assert.False(editor.Exists());
        // The offer arrives under the slot that was typed, with the corrected expiry.
        Assert.Equal((200, "starter"), (Targeting.lastQuilletOffers["main"].expireTs, Targeting.lastQuilletOffers["main"].bundleName));
    }

    [GameFact]
    public void An_editor_accepted_empty_clears_the_offers_and_a_cancelled_one_changes_nothing()
    {
        // With an argument the action takes over the offer directly. With none, as in the two runs
        // below, it opens the editor.
        var game = Run(InHub(), RoomGameplayDevActions.FakeQuillet, Offer);
        Run(game, RoomGameplayDevActions.FakeQuillet).Click("QuilletDevMode/Close").Frames(2);
        Assert.Single(Targeting.lastQuilletOffers);

        // Nothing was composed this time, and accepting replaces the earlier offers with that
        // empty list instead of merging the two.
        Run(game, RoomGameplayDevActions.FakeQuillet).Click("QuilletDevMode/Accept").Frames(2);

        Assert.Empty(Targeting.lastQuilletOffers);
        Assert.Empty(game.FindAll("QuilletDevMode"));
    }

    [GameFact]
    public void Clearing_the_bundles_forgets_their_copies_on_the_disk()
    {
        var game = InHub();
        var kept = Path.Join(DataFolder.Root, "bundles", "kept.zip");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        // The single byte is no valid archive, which does not matter here, as the test looks only
        // at whether the file is still there.
        File.WriteAllBytes(kept, [1]);

        Run(game, RoomGameplayDevActions.ClearAssetBundles);

        Assert.False(File.Exists(kept));
    }
}
