/*
 * Plays small scripted dialogues on the stage and checks what is seen and when. Playing chains the
 * given actions into a dialogue called test and starts it; the tests then let time pass or click
 * on, and look at the stage through the Stage property or by object path. A few tests set up the
 * game themselves, to use a shipped dialogue, queue two dialogues or cut the network. Timing
 * matters throughout, as many checks hold only once an entrance, a fade or the bubble has had its
 * time.
 */
using static Porchlight.Tests.StoryTests.DialogueScript;

namespace Porchlight.Tests.StoryTests;

public class StageTests
{
    static TestGame Playing(params string[] actions) => TestGame.Start().WithDialogue("test", Chain(actions)).StartDialogue("test");

    /// <summary>
    /// Looked up anew on each use, so it follows the current dialogue; once none has a canvas,
    /// using the result throws.
    /// </summary>
    static DialogueCanvas Stage => StoryManager.instance.currentCanvas!;

    [GameFact]
    public void A_line_waits_for_the_bubble_and_then_for_one_click()
    {
        // The click comes one frame in, before the bubble takes clicks, and must not carry over to
        // skip the first line.
        var game = Playing(Say("One"), Say("Two", "Tobbet", side: 1), Say("Three")).Frames().Click(Screen.Size / 2);
        Assert.Equal("One", game.SpokenLine);

        game.NextLine().Seconds(1);

        Assert.Equal(["Tobbet", "Two"], game.TextsIn("SpeechBubble").Order());
        // The second name is in capitals on purpose: positions are found whatever the case.
        Assert.Equal([0, -100], new[] { "Dodiz", "TOBBET" }.Select(name => Stage.GetPosition(name)!.Owner.LocalPosition.X));
        // Whoever is not speaking is tinted, while the speaker keeps plain white.
        Assert.NotEqual(Color.White, Stage.GetChar("Dodiz")!.color);
        Assert.Equal(Color.White, Stage.GetChar("Tobbet")!.color);

        // Each is the first on its side, and is drawn one place behind the front.
        Assert.All(new[] { "Dodiz", "Tobbet" }, name => Assert.Equal(950, Stage.GetChar(name)!.spriteChangeLayer));
    }

    // At 16:9 a long notice, kept clear of Winnie's line, lay across the chests of both speakers, and then across their waists; at
    // every shape and in each language it leaves the line, the skip button and the speakers' whole figures in view.
    [GameTheory]
    [InlineData("en-US", 16f / 9), InlineData("ru-RU", 16f / 9), InlineData("de-DE", 16f / 9), InlineData("ru-RU", 4f / 3)]
    [InlineData("de-DE", 4f / 3), InlineData("de-DE", 21f / 9), InlineData("ru-RU", 21f / 9)]
    public void A_notice_during_a_line_leaves_the_speakers_and_the_skip_button_in_view(string locale, float aspect)
    {
        const string Kitchen = "d.s01e02.start";
        var game = TestGame.InRoom(1, new() { Locale = locale, Aspect = aspect }).WithDialogue(Kitchen, DialogueObject.ReadShipped(Kitchen)!);
        game.Story.StartDialog(Kitchen, UtilScript.get.roomCamera, null);
        game.Seconds(1.2).NextLine().Seconds(1.5);
        Manager.Get<ToastManager>().Enqueue("connection.error.shop", "Something went wrong!");
        game.Seconds(0.6);

        var notice = World.Find<Toast>()!.backing.Rect.World;
        // OfType drops the nulls here: characters without an active pose, and poses that cover no
        // area.
        var figures = World.FindAll<Porchlight.DialogueEngine.Character>().Select(character => character.activePose).OfType<SceneObject>().Where(pose => pose.ActiveInScene)
            .Select(pose => CoveredArea.Of(pose, [])).OfType<Rect>().ToList();
        // Without this count, a missing figure would shorten the list and the overlap check would
        // pass without testing it.
        Assert.Equal(2, figures.Count);
        Assert.All([.. figures, Stage.skipButton.Owner.Rect.World, .. Stage.speechBubble.AreasToKeepClear()],
            area => Assert.False(area.Overlaps(notice), $"the notice at {notice} covers {area}"));
    }

    // A line of four rows ran down onto the bobbing arrow that leads to the next.
    [GameFact]
    public void A_line_of_four_rows_keeps_clear_of_the_arrow_below_it()
    {
        const float Clear = 8;
        const string Long = "Tobbet swept the porch, hung the lamps, fixed the gate and painted the old bench by the door, and now the guests can come.";
        var game = Playing(Say(Long)).Seconds(2);
        var line = game.Find("SpeechBubble/Line").Require<Label>();

        // The arrow bobs, so one look could catch it low. Each of the 24 samples first moves the
        // game on by 0.1 seconds, and the highest top edge over those 2.4 seconds counts.
        var highestArrow = Enumerable.Range(0, 24).Max(_ => Canvas.ScreenRectOf(game.Seconds(0.1).Find("SpeechBubble/More")).Top);

        // Holds the test to its premise: if the text wrapped to fewer rows, the gap below would
        // prove little.
        Assert.Equal((4, false), (line.LineCount, line.Overflows));
        // Y grows upwards, so the line's Y is its lower edge: with the arrow's top at 100, the
        // line may not reach below 108.
        Assert.True(Canvas.ScreenRectOf(line.Owner).Y - highestArrow >= Clear, $"{Canvas.ScreenRectOf(line.Owner)} over {highestArrow}");
    }

    [GameFact]
    public void A_start_during_a_dialogue_waits_for_the_stage_and_holds_up_the_work_behind_it()
    {
        List<string> events = [];
        var game = TestGame.Start().WithDialogue("a", Chain(Say("A"))).WithDialogue("b", Chain(Say("B")));
        // Notes whether a dialogue still counts as running at the moment of the callback, which
        // the expected list below depends on.
        void Note(string what) => events.Add($"{what} {game.Story.IsDialogueRunning}");

        // The spaces around the first name must be trimmed for it to be found, and the second
        // start arrives while the first dialogue is on stage.
        game.StartDialogue(" a ", () => Note("a")).StartDialogue("b", () => Note("b"));
        game.Story.onFinishActions.Enqueue(() => Note("deferred"));
        game.ReadDialogues().Frames();

        // Each finish callback runs while the story still counts as running; queued work has to
        // wait until both dialogues are over.
        Assert.Equal(["a True", "b True", "deferred False"], events);
        Assert.Empty(World.FindAll<DialogueEngine.Character>(includeInactive: true));
    }

    [GameFact]
    public void A_speaker_who_was_just_sent_off_comes_back_with_the_bubble()
    {
        // HideAll sends Dodiz off just before the next line calls the same speaker back, now on
        // the other side and in another pose.
        var game = Playing(Say("One"), Do("HideAll"), Say("Two", side: 1, pose: "joy")).Seconds(0.5).NextLine().Seconds(1);

        Assert.True(Stage.speechBubble.allowNext);
        Assert.True(game.IsShown("Right/Place/Entrance/Holder/Dodiz/joy"));
    }

    [GameFact]
    public void Quick_changes_of_pose_leave_only_the_last_and_a_stranger_gets_the_defaults()
    {
        Playing(Say("One", "Postman"), Do("ChangePose", "pose: 'joy'"), Say("Two", "Postman", pose: "juggling")).NextLine().Seconds(1);

        // Exactly one image may remain, so the poses passed through on the way must be gone, not
        // merely faded.
        var shown = Assert.Single(Stage.GetChar("Postman")!.Owner.FindAllInChildren<Image>());
        // Neither the Postman nor the pose juggling is known, so the default figure in its idle
        // pose stands in, fully opaque.
        Assert.Equal(("cast/dodiz-idle", 1f), (shown.Sprite!.Name, shown.Alpha));
    }

    [GameFact]
    public void The_stage_takes_clicks_after_a_change_from_the_transparent_background_and_goes_when_skipped_during_one()
    {
        var (clear, blur) = (Do("ChangeBackground", "background: 'transparent'"), Do("ChangeBackground", "background: 'blur'"));
        var game = Playing(clear, Do("DelayAction", "delay: 1.5"), blur, Do("DelayAction", "delay: 2.5"), Say("One"), clear, Say("Two"));

        // A background change sits between the two lines, so the click has to get past it to reach
        // the second.
        game.Until(() => game.SpokenLine == "One").NextLine();
        Assert.Equal("Two", game.SpokenLine);

        // Skips straight after the click, with no further time let pass after the change to the
        // transparent background.
        Assert.False(game.SkipDialogues().Story.IsDialogueRunning);
    }

    [GameFact]
    public void Props_cards_and_transitions_play_and_unknown_names_are_passed_over()
    {
        // Unknown names are mixed in among valid ones: Nobody and Piano must not stop the actions
        // that follow them, whose results are checked below.
        var game = Playing(
            Do("MoveAction"), Do("CharacterObject", "who: 'dodiz', name: 'Hand'"), Do("CharacterObject", "who: 'Nobody', name: 'Hand'"),
            Do("Object", "name: 'gift', spawnPosition: { x: 30, y: 40 }, scale: { x: 2, y: 2, z: 1 }"), Do("Object", "name: 'Piano'"),
            Do("Transition", "transition: 'wipe'"), Do("SkipEnable", "enable: 1"),
            Do("LogoShowHideAction", "nameKey: 'Porch', subtitleString: 'At dusk', time: 1"),
            Do("Transition", "transition: 'fade', duration: 9"), Do("DestroyChar"), Do("DelayAction")).Seconds(0.5);

        Assert.Equal(["At dusk", "Porch"], game.Texts.Order());
        // The script gives no z, which comes out as 0.
        Assert.Equal(new(30, 40, 0), game.Find("gift").LocalPosition);
        Assert.True(game.IsShown("Dodiz/Hand"));
        // The fade asks for a duration of 9, but each wait is capped at two seconds, so a chain
        // that sat the fade out would fail here.
        game.Until(() => !game.IsShown("Dodiz"), seconds: 2).Until(() => !game.Story.IsDialogueRunning, seconds: 2);
    }

    [GameFact]
    public void A_characters_bundle_is_fetched_once_the_network_is_back()
    {
        var game = TestGame.Start().UntilIdle();
        game.Network.GoOffline();
        DialogueEngine.Character.DownloadPoses(["Dodiz"]);
        game.Seconds(1).Network.Restore();
        Assert.False(AssetBundleManager.instance.IsBundleReady("dodiz"));

        // Nothing asks for the bundle a second time, so the request made offline has to be retried
        // by itself within these twelve seconds.
        game.Until(() => AssetBundleManager.instance.IsBundleReady("dodiz"), seconds: 12);
    }
}
