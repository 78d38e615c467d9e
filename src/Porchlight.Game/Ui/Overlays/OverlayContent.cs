namespace Porchlight.Ui;

/// <summary>Base of what an overlay is told when it is shown.</summary>
public abstract class OverlayElements;

/// <summary>Base of everything that <see cref="OverlayManager"/> shows above the screens.</summary>
public abstract class OverlayContent : Component
{
    public virtual void Init(OverlayElements overlayElements) { }
}
