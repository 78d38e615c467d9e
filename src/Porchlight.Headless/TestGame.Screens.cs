namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>The names of the open states, the topmost last.</summary>
    public IReadOnlyList<string> StateStack =>
        [.. World.Find<StateMachineManager>()?.OpenStates.Select(state => state.GetType().Name).Reverse() ?? []];

    public string? TopScreen => StateStack.LastOrDefault();

    /// <summary>Steps frames until the state with this type name is the topmost.</summary>
    public TestGame UntilScreen(string name, double seconds = Patience) => Until(() => TopScreen == name, seconds, $"the screen {name}");

    /// <summary>Steps frames until a state is the topmost, and answers it.</summary>
    public T UntilScreen<T>(double seconds = Patience) where T : State
    {
        Until(() => World.Find<StateMachineManager>()?.currentState is T, seconds, $"the screen {typeof(T).Name}");
        return World.Find<StateMachineManager>()!.GetStateInstance<T>();
    }

    /// <summary>An exception that also says where the game stands.</summary>
    public InvalidOperationException Failure(string message) => new($"""
        {message}
        Frame: {Clock.Frame}
        States: {string.Join(" > ", StateStack)}
        Texts: {string.Join(" | ", Texts)}
        Last log lines: {string.Join(" | ", LogLines.TakeLast(5))}
        """, exceptions.FirstOrDefault());
}
