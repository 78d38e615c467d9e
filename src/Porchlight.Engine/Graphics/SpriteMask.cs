namespace Porchlight.Engine;

/// <summary>An unseen shape inside or outside which masked sprites show. In a sorting group it affects only that group.</summary>
public sealed class SpriteMask : Component
{
    static readonly List<SpriteMask> running = [];

    public Sprite? Sprite { get; set; }

    internal static void DrawAllOver(Renderer masked, Painter painter)
    {
        foreach (var mask in running)
        {
            if (mask.Sprite is not { } shape || (SortingGroup.Around(mask.Owner) is { } group && !masked.Owner.IsInside(group.Owner)))
                continue;
            painter.Place(mask.Owner);
            painter.DrawSprite(shape, shape.Bounds, Color.White);
        }
    }

    protected override void OnEnabled() => running.Add(this);

    protected override void OnDisabled() => running.Remove(this);
}
