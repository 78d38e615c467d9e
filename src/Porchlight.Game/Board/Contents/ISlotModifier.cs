namespace Porchlight.Board;

/// <summary>A content that shares its cell with the chip and with other modifiers.</summary>
public abstract class ISlotModifier : ISlotContent
{
    protected override void OnDestroyed() => slot?.DetachContent(this);
}
