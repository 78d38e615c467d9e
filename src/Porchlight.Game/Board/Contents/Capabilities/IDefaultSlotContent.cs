namespace Porchlight.Board;

/// <summary>A content that a new cell starts with, and that others may replace: above all, the plain chip.</summary>
public interface IDefaultSlotContent
{
    bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slotSettings);
}
