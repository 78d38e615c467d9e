namespace Porchlight.Board;

/// <summary>A content that covers several cells.</summary>
public interface IBigObject
{
    int sublevelIndex { get; set; }

    List<Slot> GetSlots();

    void BigSetup(Slot anchor);

    /// <summary>The covered cells, as offsets from the anchor.</summary>
    IEnumerable<Int2> Shape();

    Color GetEditorColor();
}
