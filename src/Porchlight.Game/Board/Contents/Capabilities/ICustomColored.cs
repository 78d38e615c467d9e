namespace Porchlight.Board;

/// <summary>A content with a tint that takes no part in matches.</summary>
public interface ICustomColored
{
    ItemColor color { get; set; }
}
