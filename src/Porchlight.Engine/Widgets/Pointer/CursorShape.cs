namespace Porchlight.Engine;

public enum CursorShape { Arrow, Hand, Text }

/// <summary>A widget that changes the cursor while the pointer is over it.</summary>
public interface IHasCursor
{
    CursorShape Cursor { get; }
}
