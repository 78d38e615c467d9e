/*
 * Plays a whole game in a given language up to a skip button or plate, then measures the label
 * found in it. The first test takes each language to each of three places and wants the word at
 * its full font size. The second wins on a nine-wide board at several aspect ratios and compares
 * the plate's rectangle on the screen with the board's. Both wait a second after the button is
 * shown before they measure.
 */
namespace Porchlight.Tests.UiTests;

// "Überspringen" filled the story's button, the task sheet's and the plate at a level's end from edge to edge, shrunk below the
// size of the buttons beside it.
public class SkipButtonTests
{
    /// <summary>
    /// Three languages by three places give 9 cases; the place's name later chooses the setup, the
    /// path and the way there.
    /// </summary>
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
        // As && binds before ||, an empty label fails in every language, but "Skip" only outside
        // en-US, where it would be an untranslated word.
        Assert.False(label.Text is "" || label.Text == "Skip" && locale != "en-US", label.Text);
        Assert.True(label.FittedFontSize == label.FontSize && !label.Overflows, $"\"{label.Text}\" at {label.FittedFontSize} of {label.FontSize}");
    }

    // A level's end with a full nine-wide bottom row: the board, drawn over the interface, took the first letter of "Überspringen".
    [GameTheory, InlineData("de-DE", 16f / 9), InlineData("en-US", 4f / 3), InlineData("ru-RU", 21f / 9), InlineData("de-DE", 4f / 3)]
    public void The_plate_at_a_levels_end_stands_beside_a_full_board_and_reads(string locale, float aspect)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale, Aspect = aspect }).EnterLevel(SampleBoards.OneSwapFromWinningNineWide).UntilSynced();
        var plate = game.Drag((3, 0), (2, 0)).Until(() => game.IsShown("TapToSkip")).Seconds(1).Find("TapToSkip").FindInChildren<Label>()!;

        var frame = World.Find<SlotRendererMatchThree>()!.Owner.Require<MeshRenderer>().Bounds;
        // Projected corners need not keep their order, so the rectangle is built from the smaller
        // and larger coordinates of both.
        var (corner, opposite) = (GameCamera.camera.WorldToScreen(frame.Min.XY().WithZ()).XY(), GameCamera.camera.WorldToScreen(frame.Max.XY().WithZ()).XY());
        var board = Rect.Between(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        // The variable holds the label; its parent is what must keep clear of the board.
        var shown = Canvas.ScreenRectOf(plate.Owner.Parent!);
        Assert.False(shown.Overlaps(board), $"the plate at {shown} on the board at {board}");
        // Some shrinking is allowed here, unlike in the first test: a label of size 40 may be
        // fitted at 36, not below.
        Assert.True(shown.Right <= Screen.Width && !plate.Overflows && plate.FittedFontSize >= 0.9f * plate.FontSize,
            $"\"{plate.Text}\" at {plate.FittedFontSize} of {plate.FontSize} in {shown}");
    }
}
