namespace Porchlight.Engine;

/// <summary>
/// The first component of each kind that drawing, layout and the pointer ask every object of a canvas for, enabled or not: found in
/// one pass over its components and kept until one is added or removed, so that the walks of a frame do not search them again.
/// </summary>
sealed class WidgetParts
{
    public WidgetParts(List<Component> components)
    {
        foreach (var component in components)
        {
            Graphic ??= component as Graphic;
            Mask ??= component as Mask;
            Group ??= component as CanvasGroup;
            Canvas ??= component as Canvas;
            Shadow ??= component as Shadow;
            Layout ??= component as LayoutGroup;
            Fitter ??= component as SizeFitter;
            Element ??= component as LayoutElement;
            HasEffects |= component is EffectRenderer;
        }
    }

    public Graphic? Graphic { get; }
    public Mask? Mask { get; }
    public CanvasGroup? Group { get; }
    public Canvas? Canvas { get; }
    public Shadow? Shadow { get; }
    public LayoutGroup? Layout { get; }
    public SizeFitter? Fitter { get; }
    public LayoutElement? Element { get; }
    public bool HasEffects { get; }
}
