namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>Waits for the player's next move.</summary>
public sealed class ActionWaitNextMove : ActionInfo;
