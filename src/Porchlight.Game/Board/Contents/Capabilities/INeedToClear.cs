namespace Porchlight.Board;

/// <summary>A content that has to tidy up before the board is removed.</summary>
public interface INeedToClear
{
    void Clear();
}
