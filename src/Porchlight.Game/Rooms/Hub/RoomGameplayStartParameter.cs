namespace Porchlight.States;

/// <summary>The room that the hub is to show.</summary>
public sealed class RoomGameplayStartParameter : StartParameter
{
    public required LevelRepBase activeLevel { get; init; }

    /// <summary>The transition that covers the entry, if one does.</summary>
    public TransitionActions? transition { get; init; }
}
