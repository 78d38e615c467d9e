namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Taps the secret row along the top edge of the screen, and waits for the server's answer.</summary>
    public TestGame TapDeveloperSequence()
    {
        foreach (var half in Manager.Get<ModelManager>().misc.settings.GetString(DeveloperModeBehaviour.SequenceKey))
            Click(new Vector2(Screen.Width / 2 + (half == 'R' ? 10 : -10), Screen.Height - 1));
        return UntilIdle().Frames(2);
    }
}
