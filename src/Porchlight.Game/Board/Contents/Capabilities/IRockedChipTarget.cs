namespace Porchlight.Board;

/// <summary>A content at which rockets may aim although it cannot be destroyed.</summary>
public interface IRockedChipTarget;
