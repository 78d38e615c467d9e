namespace Porchlight.Board;

/// <summary>Marks the one of several interchangeable rules that stands in for an unknown name.</summary>
public interface IDefault;
