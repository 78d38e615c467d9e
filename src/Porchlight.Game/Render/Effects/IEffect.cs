namespace Porchlight.Render;

// TODO(Render): everything.
/// <summary>Base of the board's short-lived effects.</summary>
public abstract class IEffect : ILiveContent
{
    public void Play() { }

    public void Restart() { }

    public void Repaint(ItemColor color) { }
}
