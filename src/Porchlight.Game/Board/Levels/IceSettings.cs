namespace Porchlight.Board;

/// <summary>Where a level's ice prefers to spread.</summary>
public sealed class IceSettings
{
    /// <summary>The scores of the top, bottom, left and right side, in that order.</summary>
    public SerializableVector4Int sidePriorities = new();
    public IceTargetPriority targetPriority = IceTargetPriority.Default;

    public enum IceTargetPriority { Goal, Default, Bomb, DirectionOnly }
}
