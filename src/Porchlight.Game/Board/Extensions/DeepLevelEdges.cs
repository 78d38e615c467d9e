namespace Porchlight.Board;

// TODO(Board): everything, and a template in BoardContent.
/// <summary>Marks the upper and lower edge of a deep level's window.</summary>
public sealed class DeepLevelEdges : ILiveContent;
