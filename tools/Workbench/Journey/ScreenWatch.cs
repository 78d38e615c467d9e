using System.Text.RegularExpressions;

namespace Porchlight.Workbench;

/// <summary>Looks at every screen of a journey: saves a picture of each one not seen before, and finds keys shown in place of texts.</summary>
sealed partial class ScreenWatch(TestGame game, string? folder)
{
    // Reading every label is dear, and a key shown stays long enough to be seen a little later.
    const int FramesBetweenReadings = 10;

    readonly HashSet<string> seen = [];
    int lastReading = -FramesBetweenReadings;

    public int Shots { get; private set; }

    /// <summary>The first translation key that stood on the screen, with where it stood.</summary>
    public string? ShownKey { get; private set; }

    public void Look(string screen)
    {
        var isNew = seen.Add(screen);
        if (isNew || Clock.Frame - lastReading >= FramesBetweenReadings)
        {
            lastReading = Clock.Frame;
            ShownKey ??= game.Texts.FirstOrDefault(IsKey) is { } key ? $"\"{key}\" stands on the screen {screen} in place of a text" : null;
        }

        if (!isNew)
            return;

        // Without pictures the frame passes all the same, so that a journey with pictures and one without play the same game.
        if (folder is null)
        {
            game.Frames();
            return;
        }

        Shots++;
        game.Screenshot(Path.Join(folder, $"{Shots:000}-{string.Concat(screen.Split(Path.GetInvalidFileNameChars()))}.png"));
    }

    // A text of the game is never lower-case words joined by dots, without a space: that is how its keys are written.
    static bool IsKey(string text) => KeyShape().IsMatch(text);

    [GeneratedRegex(@"^[a-z][a-z0-9_-]*(\.[a-z][a-z0-9_-]*)+$")]
    private static partial Regex KeyShape();
}
