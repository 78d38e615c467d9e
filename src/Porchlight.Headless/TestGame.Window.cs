namespace Porchlight.Headless;

public sealed partial class TestGame
{
    Action? drawInWindow;

    /// <summary>Shows every frame from now on, whatever step runs it. Null runs the game undrawn again.</summary>
    public IFrameWindow? Window
    {
        get;
        set => (field, drawInWindow) = (value, value is null ? null : value.Draw);
    }
}
