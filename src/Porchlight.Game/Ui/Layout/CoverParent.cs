namespace Porchlight.Ui;

/// <summary>Scales a backdrop until it covers its parent, whatever the screen's shape.</summary>
public sealed class CoverParent : Component
{
    protected override void OnEnabled() => Fit();

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        if (Owner.Parent is not { HasRect: true } parent)
            return;
        var needed = parent.Rect.Size / Owner.Rect.Size;
        Owner.LocalScale = new(MathF.Max(needed.X, needed.Y));
    }
}
