using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Starts a newly installed game as a player does, and runs it until the title screen is open.</summary>
    public static TestGame AtTitle(GameSetup? setup = null) =>
        Start((setup ?? GameSetup.Default) with { ShowsTitle = true }).UntilScreen(nameof(TitleScreen));

    /// <summary>Accepts the terms if they are asked for, and clicks Play.</summary>
    public TestGame ClickPlay()
    {
        if (!TitleScreen.IsConsentGiven)
            Click("Consent/Accept");
        return Click("Title/Play");
    }

    /// <summary>Goes through the title, the intro and the loading, until the last transition has uncovered the game.</summary>
    public TestGame PassTitle() => ClickPlay().Until(
        () => !StateStack.Contains(nameof(TitleScreen)) && FindAll("Transition") is [], 2 * Patience, "the loading to end");
}
