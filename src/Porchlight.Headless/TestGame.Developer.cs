namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Taps the secret row along the top edge of the screen, and waits for the server's answer.</summary>
    public TestGame TapDeveloperSequence() => TapHalves(BuildSettings.DeveloperTapSequence);

    /// <summary>Taps the left (L) or right (R) half of the screen, once for each letter.</summary>
    public TestGame TapHalves(string halves)
    {
        foreach (var half in halves)
            Click(new Vector2(Screen.Width / 2 + (half == 'R' ? 10 : -10), Screen.Height - 1));
        return UntilIdle().Frames(2);
    }

    /// <summary>Opens the developer overlay as a developer does, with the server's grant.</summary>
    public TestGame OpenDeveloperOverlay() => TapDeveloperSequence().UntilScreen(nameof(TestsSuiteState)).Frames(2);

    /// <summary>Switches developer mode on from the overlay, and waits for the screen below.</summary>
    public TestGame BecomeDeveloper() => OpenDeveloperOverlay().Click("TestsSuite/Activate").Frames(3);
}
