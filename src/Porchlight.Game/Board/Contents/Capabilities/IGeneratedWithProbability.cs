namespace Porchlight.Board;

/// <summary>A chip that generators drop by chance.</summary>
public interface IGeneratedWithProbability : IGenerated;
