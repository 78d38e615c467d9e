namespace Porchlight.Board;

/// <summary>A block that fills several cells. Its own slot is the anchor of its shape.</summary>
public abstract class IBigBlock : IBlock, IBigObject
{
    /// <summary>True for one that was placed during play, and so has no record in the level.</summary>
    public bool isSpawned;

    public Color editorColor = Color.White;
    public List<Slot> slots = [];

    public virtual int sublevelIndex { get; set; }

    public virtual List<Slot> GetSlots() => slots;

    public virtual IEnumerable<Int2> Shape() => BigObjectHelper.DefaultShape();

    public virtual Color GetEditorColor() => editorColor;

    public virtual void BigSetup(Slot anchor)
    {
        Setup(anchor);
        BigObjectHelper.Setup(anchor, slots, this);
        foreach (var covered in slots)
        {
            var displaced = covered.chip;
            covered.DetachContent(displaced);
            displaced?.Hide();
        }
    }

    public bool IsOnCorrectSublevel()
    {
        var session = SessionInfo.current;
        return !session.design.IsMultiLevel
            || isSpawned
            || session.design.bigObjects.Find(record => record.position == slot.position)?.sublevelIndex == session.currentSublevelIndex;
    }
}
