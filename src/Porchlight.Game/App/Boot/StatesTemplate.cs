namespace Porchlight.App;

/// <summary>One object for each screen state of the game. Writing the class is all it takes to register a state.</summary>
public static class StatesTemplate
{
    public static IEnumerable<Type> StateTypes => typeof(State).Assembly.GetTypes()
        .Where(type => type is { IsAbstract: false, ContainsGenericParameters: false } && type.IsSubclassOf(typeof(State)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal);

    public static SceneObject Build() =>
        new SceneObject("States").Containing(StateTypes.Select(type => new SceneObject(type.Name).Add(type).Owner));
}
