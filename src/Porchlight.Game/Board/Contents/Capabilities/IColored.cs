namespace Porchlight.Board;

/// <summary>A content with a colour that matches.</summary>
public interface IColored
{
    ItemColor color { get; set; }
}
