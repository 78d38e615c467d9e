/*
 * Looks up a screen behaviour by class and runs it for a live event, logging an error and doing
 * nothing when the behaviour is missing or the parameter does not fit.
 */
namespace Porchlight.LiveOps;

/// <summary>Finds the behaviour that an event asks for by its class.</summary>
public sealed class LiveOpsBehaviourProvider : Component
{
    public required List<UIBehaviour> behaviours;

    public void CallBehaviour<T>(LiveOp liveOp, BehaviourParam? param) where T : UIBehaviour => GetBehaviourAsAction<T>(liveOp, param)?.Invoke();

    public Action? GetBehaviourAsAction<T>(LiveOp liveOp, BehaviourParam? param) where T : UIBehaviour
    {
        if (behaviours.OfType<T>().FirstOrDefault() is not { } behaviour)
        {
            Log.Error($"[LiveOps] Behaviour of type {typeof(T).FullName} not found.");
            return null;
        }

        // The classes must be equal, so a null parameter or one of a derived class is refused too.
        // The returned action performs nothing until it is invoked.
        if (param?.GetType() == behaviour.paramType)
            return () => behaviour.Perform(liveOp, param);

        Log.Error("[LiveOps] Parameter of incorrect type has been supplied to behaviour. "
            + $"{typeof(T).FullName} requires {behaviour.paramType.FullName}");
        return null;
    }
}
