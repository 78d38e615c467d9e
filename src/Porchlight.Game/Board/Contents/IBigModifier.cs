namespace Porchlight.Board;

/// <summary>A modifier that lies under several cells. Its own slot is the anchor of its shape.</summary>
public abstract class IBigModifier : ISlotModifier, IBigObject
{
    public Color editorColor = Color.White;
    public List<Slot> slots = [];

    public virtual int sublevelIndex { get; set; }

    public virtual void BigSetup(Slot anchor)
    {
        Setup(anchor);
        BigObjectHelper.Setup(anchor, slots, this);
    }

    public virtual List<Slot> GetSlots() => slots;

    public virtual IEnumerable<Int2> Shape() => BigObjectHelper.DefaultShape();

    public virtual Color GetEditorColor() => editorColor;

    protected override void OnDestroyed() => slots.ForEach(covered => covered.DetachContent(this));
}
