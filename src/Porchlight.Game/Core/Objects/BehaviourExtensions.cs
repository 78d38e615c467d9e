namespace Porchlight.Core;

/// <summary>Runs an action later, or on a whole tree.</summary>
public static class BehaviourExtensions
{
    /// <summary>The call is dropped if the component is destroyed or its object deactivated first.</summary>
    public static Routine Invoke(this Component me, Action theDelegate, float time) => me.StartRoutine(ExecuteAfterTime(theDelegate, time));

    public static IEnumerator ExecuteAfterTime(Action theDelegate, float delay)
    {
        yield return Wait.Seconds(delay);
        theDelegate();
    }

    public static void RunActionOnMeAndChildren(this SceneObject me, Action<SceneObject> action) => me.Tree().ToList().ForEach(action);
}
