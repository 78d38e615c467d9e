namespace Porchlight.Blockers;

/// <summary>Passes the events of a mouse's clips up to the <see cref="Mouse"/>.</summary>
public sealed class MouseAnimated : Component
{
    public void OnHide() => Owner.Parent?.Find<Mouse>()?.OnHidden();
}
