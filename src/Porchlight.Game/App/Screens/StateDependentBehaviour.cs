namespace Porchlight.App;

/// <summary>Destroys its object as soon as the top state is not one of the given types.</summary>
public sealed class StateDependentBehaviour : Component
{
    public List<Type> requiredStates = [];

    public static void Add(SceneObject target, List<Type> states) => target.Add(new StateDependentBehaviour { requiredStates = states });

    public static void Add(SceneObject target, State state) => Add(target, [state.GetType()]);

    protected override void OnUpdate()
    {
        if (Manager.Get<StateMachineManager>().currentState is not { } state || !requiredStates.Contains(state.GetType()))
            Owner.Destroy();
    }
}
