namespace Porchlight.Story;

// TODO(Story): everything.
/// <summary>One step of a dialogue.</summary>
public abstract class ActionInfo;
