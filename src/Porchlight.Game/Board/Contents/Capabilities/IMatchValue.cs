namespace Porchlight.Board;

/// <summary>A content that makes its cell worth more to the goals.</summary>
public interface IMatchValue
{
    int match { get; }
}
