namespace Porchlight.Core;

/// <summary>The component on which code that is not a component starts its routines.</summary>
public sealed class RoutineProvider : Component
{
    static RoutineProvider? _instance;

    public static RoutineProvider instance => _instance.Exists() ? _instance : _instance = World.Find<RoutineProvider>() ?? Create();

    protected override void OnCreated() => _instance = this;

    static RoutineProvider Create() =>
        SceneObject.Create(nameof(RoutineProvider)).With(new DontDestroyOnLoadBehaviour()).Add<RoutineProvider>();
}
