using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A chain that holds a chip in its cell. It takes the chip's colour, so that the cell still matches.</summary>
public sealed class LockBlock : LayeredBlock, IColored
{
    /// <summary>The pictures, from one lock up.</summary>
    public SceneObject[] locksGO = [];

    bool pressed;

    // The locks that the next hit takes at once; 0 stands for one.
    int damage;

    public ItemColor color { get; set; }

    protected override Event<ISlotContent>? MatchEvent => null;

    public override int GetLayerCount() => 2;

    public override bool CanItContainChip() => true;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        slot.gravity = false;
        Repaint(this, slot.chip?.colored?.color ?? ItemColor.Uncolored);
    }

    public override void OnPress()
    {
        base.OnPress();
        LetGo();
        pressed = true;
        Project.onStackCountChanged.Add(OnStackCountChanged);
        Project.onReleaseStack.Add(OnReleaseStack);
    }

    /// <summary>Shows the picture of so many locks.</summary>
    public int layer_value { set => ShowLayer(value); }

    // The press clip may have shaken the chains about; letting go shows the locks that are left.
    public override void OnUnpress()
    {
        base.OnUnpress();
        LetGo();
        layer_value = layer;
    }

    public override int Hit(HitContext? hitContext)
    {
        var total = 0;
        for (damage = Math.Max(damage, 1); damage > 0; damage--)
            total += base.Hit(hitContext);
        return total;
    }

    public override void OnChangeLayer(int layer)
    {
        SessionInfo.current.AddScorePoint();
        if (pressed)
            OnUnpress();
        base.OnChangeLayer(layer);
    }

    public override IEnumerator Destroying(bool isForced)
    {
        slot.DetachContent(this);
        slot.gravity = true;
        return base.Destroying(isForced);
    }

    public override void OnKill()
    {
        base.OnKill();
        LetGo();
    }

    public override void Serialize(XElement element)
    {
        ColorParameter.Write(element, color);
        base.Serialize(element);
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        ColorParameter.Read(element, content);
        base.Deserialize(element, content);
    }

    protected override void ShowLayer(int layer)
    {
        foreach (var (index, picture) in locksGO.Index())
            picture.Active = index == Math.Clamp(layer, 1, locksGO.Length) - 1;
    }

    static void OnStackCountChanged() => Log.Error("old match chain stuff");

    void OnReleaseStack(List<Slot> cells) => damage = pressed ? cells.Count(cell => cell.GetCurrentType() == typeof(SimpleChip)) : 0;

    void LetGo()
    {
        if (!pressed)
            return;

        pressed = false;
        Project.onStackCountChanged.Remove(OnStackCountChanged);
        Project.onReleaseStack.Remove(OnReleaseStack);
    }
}
