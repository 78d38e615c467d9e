namespace Porchlight.Board;

/// <summary>A content that the player sets off with a tap.</summary>
public interface IClicable
{
    void ClickReaction();
}
