/*
 * Plays the dialogues that ship with the game, both on their own and as the rooms trigger them.
 * Most tests go through Start, which turns the story on and then move the game forward until an
 * expected line is spoken or a dialogue has ended. Two tests read the shipped data itself: one
 * puts each text into a live speech bubble, the other checks that what the room list names exists.
 * The reader in DialogueObject.ReadFile is shared static state, which one test swaps and puts
 * back.
 */
using Porchlight.States;
using DialogueKeeper = Porchlight.DialogueEngine.DialogueKeeper;

namespace Porchlight.Tests.StoryTests;

public class ShippedStoryTests
{
    const string Intro = "d.s01e01.intro.01";

    static TestGame Start(string locale = "en-US")
    {
        var game = TestGame.Start(new() { TellsStory = true, Locale = locale });
        game.FrameSeconds = 1.0 / 30;
        return game;
    }

    [GameTheory, InlineData(false), InlineData(true)]
    public void Every_dialogue_ends_once_and_leaves_nothing_behind(bool skipped)
    {
        var game = Start();
        Assert.NotEmpty(DialogueObject.ShippedNames);
        foreach (var name in DialogueObject.ShippedNames)
        {
            // Counted afresh for each dialogue and compared together with the name, so a callback
            // that runs twice or not at all fails with the dialogue it belongs to.
            var finishes = 0;
            Assert.True(game.StartDialogue(name, () => finishes++).Story.IsDialogueRunning, name);
            (skipped ? game.SkipDialogues() : game.ReadDialogues()).Frames();

            Assert.Equal((name, 1), (name, finishes));
            Assert.Empty(World.FindAll<DialogueCanvas>());
            Assert.Empty(World.FindAll<DialogueEngine.Character>());
        }

        // Read once after the loop, so it covers the log of the whole run.
        Assert.DoesNotContain(game.LogLines, line => line.Contains("Didn't find pose") || line.Contains("is damaged"));
    }

    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void Every_line_is_translated_and_fits_the_bubble(string locale)
    {
        // This dialogue is opened only to get a real bubble on screen; the texts measured below
        // are written straight into its label.
        var game = Start(locale).StartDialogue("d.s01e01.intro.01").Frames(2);
        var bubble = game.Story.currentCanvas!.speechBubble.mainText;
        // Speakers' names go through the same checks as the lines they speak.
        var keys = DialogueObject.ShippedNames.Select(name => DialogueKeeper.LoadDialogFiles(name)!)
            .SelectMany(dialogue => dialogue.GetTranslationKeys().Keys
                .Concat(dialogue.GetCharactersNeeded().Select(DialogueEngine.Character.NameKey)));

        Assert.All(keys, key =>
        {
            bubble.Text = Texts.Get(key.ToLowerInvariant(), "");
            Assert.NotEmpty(bubble.Text);
            // Works both ways: a Russian text needs at least one lower-case Cyrillic letter, and
            // an English or German one must have none, which catches a text left in the wrong
            // language.
            Assert.Equal(locale == "ru-RU", bubble.Text.Any(letter => letter is >= 'а' and <= 'я'));
            Assert.True(bubble.FittedFontSize >= 34, bubble.Text);
        });
    }

    [GameFact]
    public void The_first_room_tells_its_story_around_the_purchases_and_the_intro_only_once()
    {
        // Goes through TestGame.Current because the variable game is not yet assigned inside its
        // own initializer.
        var game = Start().EnterRoom(0).Until(() => TestGame.Current.SpokenLine.Contains("guesthouse")).ReadDialogues();

        game.Buy("wall").Until(() => game.SpokenLine.StartsWith("What a difference!")).SkipDialogues();
        game.Buy("boxes").Until(() => game.SpokenLine.StartsWith("Phew")).ReadDialogues();
        // The floor takes two steps, and each has its own dialogue: one after paying, the next
        // after a style is chosen.
        game.Pay("floor").Until(() => game.SpokenLine.StartsWith("Marlo")).SkipDialogues();
        game.ChooseStyle(0).Until(() => game.SpokenLine.StartsWith("Not a squeak")).SkipDialogues();

        Assert.False(game.EnterRoom(0).Seconds(1).Story.IsDialogueRunning);
    }

    [GameFact]
    public void An_intro_that_cannot_be_loaded_is_logged_as_an_error_and_plays_at_the_next_visit()
    {
        List<string> errors = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error) errors.Add(entry.Message);
        };
        var game = Start();
        DialogueObject.ReadFile = name => name == Intro ? null : DialogueObject.ReadShipped(name);

        // Both visits fail to load the intro, yet only one error may name it.
        game.EnterRoom(0).Seconds(3).EnterRoom(0).Seconds(3);
        Assert.DoesNotContain("guesthouse", game.SpokenLine);
        Assert.Single(errors, error => error.Contains(Intro));

        // Same session, so this passes only if the failed visits did not mark the intro as told.
        DialogueObject.ReadFile = DialogueObject.ReadShipped;
        game.EnterRoom(0).Until(() => TestGame.Current.SpokenLine.Contains("guesthouse"));
    }

    [Fact]
    public void An_intro_that_has_started_is_not_told_again_after_a_kill()
    {
        using var phone = new TestPhone(new() { TellsStory = true }).Start();
        // Three seconds are enough to hear the intro's line but the dialogue is not read to its
        // end, so the kill comes after it has started and before anything here finishes it.
        static bool TellsIntro(TestGame game) => game.EnterRoom(0).Seconds(3).SpokenLine.Contains("guesthouse");

        Assert.True(phone.Ask(TellsIntro));
        Assert.False(phone.KillAndRestart().Ask(TellsIntro));
    }

    [GameFact]
    public void The_last_room_ends_the_story_with_its_light_and_leads_back_to_a_chooser_that_promises_more()
    {
        var game = Start().EnterRoom(RoomList.All.Count - 1).ReadDialogues();
        var last = game.FurnishAllButOne();
        Assert.Equal("light", last);

        var heard = new HashSet<string>();
        // The first wait is needed because the second ends as soon as no dialogue runs, which
        // would be true at once. The second condition also does the work: on each check it notes
        // the current line before it clicks on, so no line is left before it has been noted.
        game.Buy(last).Until(() => game.Story.IsDialogueRunning).Until(() =>
        {
            heard.Add(game.SpokenLine);
            if (game.Story.currentCanvas?.speechBubble.allowNext == true)
                game.NextLine();
            return !game.Story.IsDialogueRunning;
        });
        Assert.Contains("Welcome home, all of you. Grandma's house is full again.", heard);

        game.UntilScreen(nameof(LiveOpClaimRewardState)).Click("Claim").Until(() => game.StateStack.Contains(nameof(RoomChooser)));

        Assert.True(Manager.Get<LevelManager>().GetPlayerLevel(RoomList.All.Count - 1).isFinished);
        Assert.Contains(Texts.Get("season.inactive", ""), game.Texts);
    }

    [GameFact]
    public void What_the_rooms_name_is_there()
    {
        // Started for its side effect: the managers asked for below belong to a running game.
        Start();
        var downloads = Manager.Get<ModelManager>().download;

        Assert.All(RoomList.All.Select(room => room.startDialogueKey).Where(key => key != ""),
            key => Assert.Contains(key, DialogueObject.ShippedNames));
        Assert.All(RoomList.All.SelectMany(room => room.characters),
            name => Assert.True(Resources.FolderExists($"bundles/{downloads.GetCharacterAssetBundleName(name)}"), name));
    }
}
