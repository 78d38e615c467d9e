namespace Porchlight.Core;

/// <summary>Lets logic follow an animation.</summary>
public static class ObservableExtensions
{
    /// <summary>Reports every state that the object's animator enters, while the object lives. A second call reports twice.</summary>
    public static void AddStateMachineObserableEnter(this SceneObject? obj, Action<AnimatorState> onInfoAction)
    {
        if (obj.Exists())
            obj.Find<Animator>()?.StateEntered.Add(onInfoAction);
    }
}
