using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A pearl, which matches every colour.</summary>
public sealed class Dodiz : IChip, IDestroyable, IColored, IGeneratedWithProbability, IShuffled
{
    bool pressed;

    public ItemColor color { get => ItemColor.Universal; set { } }

    public override void OnPress()
    {
        base.OnPress();
        if (pressed)
            return;
        pressed = true;
        Project.onStackCountChanged.Add(UpdateColor);
    }

    // Whatever a press tinted it, the pearl is of every colour again once it is let go.
    public override void OnUnpress()
    {
        base.OnUnpress();
        LetGo();
        Repaint(this, ItemColor.Universal);
    }

    public IEnumerator Destroying(bool isForced)
    {
        OnUnpress();
        return this.DestroyAnimated(isForced);
    }

    public override void OnKill()
    {
        base.OnKill();
        LetGo();
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }

    static void UpdateColor() => Log.Error("Old match chain stuff");

    void LetGo()
    {
        pressed = false;
        Project.onStackCountChanged.Remove(UpdateColor);
    }
}
