namespace Porchlight.Core;

/// <summary>Two objects, of which one is shown at a time.</summary>
public sealed class ObjectSwaper : Component
{
    public required SceneObject active;
    public required SceneObject inactive;

    public void Swap() => Show(!active.IsActive());

    public void Enable(bool flag)
    {
        Show(flag);
        active.Find<TranslateText>()?.ForceRefresh();
        inactive.Find<TranslateText>()?.ForceRefresh();
    }

    void Show(bool first) => (active.Active, inactive.Active) = (first, !first);
}
