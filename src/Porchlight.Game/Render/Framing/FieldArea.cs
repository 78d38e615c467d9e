namespace Porchlight.Render;

/// <summary>An unseen rectangle of the level screen that marks the room left for the board. Its measures are in canvas units.</summary>
public sealed class FieldArea : Component
{
    public static FieldArea? main { get => field.Exists() ? field : field = World.Find<FieldArea>(); private set; }

    public static Vector2 position { get; private set; }
    public static Vector2 size { get; private set; }
    public static Vector2 screen_size { get; private set; }

    public void UpdateParameters() =>
        (position, size, screen_size) = (Owner.Rect.Position, Owner.Rect.Size, Owner.Parent?.Rect.Size ?? Screen.Size);

    protected override void OnCreated() => Owner.Find<Image>()?.Enabled = false;

    protected override void OnEnabled()
    {
        main = this;
        UpdateParameters();
        GameCamera.main?.OnScreenResize();
    }
}
