namespace Porchlight.Rooms;

/// <summary>A scroll view that reports its drags, and leaves the wheel to its owner, who moves it a whole card at a time.</summary>
public sealed class EpisodeStrip : ScrollView
{
    public readonly Signal DragBegan = new();
    public readonly Signal DragEnded = new();

    /// <summary>Raised with 1 for a step to the right, and -1 for one to the left.</summary>
    public readonly Signal<int> Stepped = new();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        DragBegan.Raise();
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        DragEnded.Raise();
    }

    public override void OnScroll(PointerEvent pointer) => Stepped.Raise(MathF.Sign(pointer.Wheel.X - pointer.Wheel.Y));
}
