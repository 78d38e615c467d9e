namespace Porchlight.App;

/// <summary>Something that a screen does once it is uncovered.</summary>
/// <param name="func">Takes a callback, and answers true when the next action has to wait for it.</param>
/// <param name="type">Its name; a queue holds one action of each.</param>
public sealed record UnfreezeAction(Func<Action, bool> func, string type);
