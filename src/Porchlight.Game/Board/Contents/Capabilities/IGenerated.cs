namespace Porchlight.Board;

/// <summary>A chip that generators can drop.</summary>
public interface IGenerated;
