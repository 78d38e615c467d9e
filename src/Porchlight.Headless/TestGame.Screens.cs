namespace Porchlight.Headless;

public sealed partial class TestGame
{
    // TODO(App): answer the type names of the state machine's stack
    /// <summary>The names of the open states, the topmost last.</summary>
    public IReadOnlyList<string> StateStack => [];

    public string? TopScreen => StateStack.LastOrDefault();

    /// <summary>Steps frames until the state with this type name is the topmost.</summary>
    public TestGame UntilScreen(string name, double seconds = Patience) => Until(() => TopScreen == name, seconds, $"the screen {name}");

    /// <summary>An exception that also says where the game stands.</summary>
    public InvalidOperationException Failure(string message) => new($"""
        {message}
        Frame: {Clock.Frame}
        States: {string.Join(" > ", StateStack)}
        Texts: {string.Join(" | ", Texts)}
        Last log lines: {string.Join(" | ", LogLines.TakeLast(5))}
        """, exceptions.FirstOrDefault());
}
