namespace Porchlight.States;

/// <summary>What the hub is to do once it is on top again. It outlives the hub.</summary>
public sealed class UnfreezeQueue
{
    readonly HashSet<string> currentTypes = [];
    readonly Queue<UnfreezeAction> onUnfreezeActions = [];

    public int Count => onUnfreezeActions.Count;

    /// <summary>The function answers true when the next one has to wait until it has called the action that it is given.</summary>
    public void EnqueueForUnfreeze(Func<Action, bool> func, string type, bool allowDuplicate)
    {
        if (currentTypes.Add(type) || allowDuplicate)
            onUnfreezeActions.Enqueue(new(func, type));
        else
            Log.Info($"{type} is already in queue");
    }

    /// <summary>Queues something that nothing has to wait for.</summary>
    public void Enqueue(string type, Action action) => EnqueueForUnfreeze(_ =>
    {
        action();
        return false;
    }, type, allowDuplicate: true);

    /// <summary>Queues something that says when it has finished.</summary>
    public void EnqueueAwaited(string type, bool allowDuplicate, Action<Action> action) => EnqueueForUnfreeze(finished =>
    {
        action(finished);
        return true;
    }, type, allowDuplicate);

    public UnfreezeAction Dequeue()
    {
        var action = onUnfreezeActions.Dequeue();
        currentTypes.Remove(action.type);
        return action;
    }
}
