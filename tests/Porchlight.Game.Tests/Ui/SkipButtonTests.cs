namespace Porchlight.Tests.UiTests;

// "Überspringen" filled the story's button, the task sheet's and the plate at a level's end from edge to edge, shrunk below the
// size of the buttons beside it.
public class SkipButtonTests
{
    public static TheoryData<string, string> Skips =>
        [.. from locale in (string[])["en-US", "de-DE", "ru-RU"] from place in (string[])["story", "task", "level"] select (locale, place)];

    [GameTheory, MemberData(nameof(Skips))]
    public void A_skip_button_holds_its_word_at_full_size_in_every_language(string locale, string place)
    {
        var setup = GameSetup.Default with { Locale = locale, TellsStory = place == "story" };
        var game = place == "task" ? TestGame.InRoom(1, setup) : TestGame.Start(setup);
        var path = place switch { "story" => "Skip", "task" => "StoryTask/Skip", _ => "TapToSkip" };
        if (place == "story")
            game.StartDialogue("d.s01e01.intro.01");
        else if (place == "task")
            game.BuyTask("build-shelf").UntilTaskTakesInput().DoTaskStep().DoTaskStep();
        else
            game.EnterLevel(SampleBoards.OneSwapFromWinning).UntilSynced().Drag((3, 0), (2, 0));
        var button = game.Until(() => game.IsShown(path)).Seconds(1).Find(path);

        var label = button.FindInChildren<Label>()!;
        Assert.False(label.Text is "" || label.Text == "Skip" && locale != "en-US", label.Text);
        Assert.True(label.FittedFontSize == label.FontSize && !label.Overflows, $"\"{label.Text}\" at {label.FittedFontSize} of {label.FontSize}");
    }
}
