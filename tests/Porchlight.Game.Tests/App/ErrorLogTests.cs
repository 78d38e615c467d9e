/*
 * Plays a new player's first session, from the title through the story and its choices of style to
 * a won level, and fails if an error was logged on the way. The listener is attached before the
 * game is made, so errors of the start count too.
 */
using Porchlight.States;

namespace Porchlight.Tests.AppTests;

// Errors reach the log even when the chatter is switched off, so a line logged as one must be a fault.
public class ErrorLogTests
{
    [GameFact]
    public void A_new_player_who_starts_and_wins_a_level_logs_no_error()
    {
        List<string> errors = [];
        Log.Written += entry =>
        {
            if (entry.Level >= LogLevel.Error) errors.Add(entry.Message);
        };

        var game = TestGame.AtTitle(new() { TellsStory = true, GuidesInHub = true, GivesLessons = true });
        game.FrameSeconds = 1.0 / 30;
        game.PassTitle().UntilHub().Until(() => game.SpokenLine.Contains("guesthouse")).ReadDialogues();
        game.FollowMessage().ChooseStyle(1).Until(() => game.SpokenLine.Contains("What a difference")).ReadDialogues();
        game.FollowMessage().ChooseStyle(0).Until(() => game.SpokenLine.Contains("a garden")).ReadDialogues();
        game.Click("PlayButton/Play").Click("PassiveBoosters/Play").UntilScreen(nameof(Minigame));
        game.Until(() => game.IsLessonPrompting).FollowLesson().AutoPlay();
        // Waiting for the sync lets errors from the last exchange with the server arrive before
        // the check.
        game.LeaveWinScreen().UntilHub().UntilSynced();

        Assert.Empty(errors);
    }
}
