namespace Porchlight.Engine;

public enum ClearMode { Nothing, SolidColor }

/// <summary>An orthographic view along z, drawn over the whole screen or into a render target.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = ~0;

    /// <summary>The first running camera whose object carries <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.Owner.Tag == MainTag);

    public static IReadOnlyList<Camera> All => Running;

    /// <summary>Raised in each drawing of the camera: before it picks what it sees, before it paints that, and after.</summary>
    public readonly Signal Culling = new();

    /// <inheritdoc cref="Culling"/>
    public readonly Signal Rendering = new();

    /// <inheritdoc cref="Culling"/>
    public readonly Signal Rendered = new();

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.Height / Sprite.ReferencePixelsPerUnit / 2;

    /// <summary>A camera draws over those of a lower depth.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int LayerMask { get; set; } = AllLayers;

    public ClearMode ClearMode { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>How far along z from the camera drawing starts; negative to see what is level with it or behind.</summary>
    public float Near { get; set; } = -1000;

    /// <summary>Where drawing ends. A negative one pauses the camera: it does not even clear, so its target keeps the last image.</summary>
    public float Far { get; set; } = 1000;

    public RenderTarget? Target { get; set; }

    /// <summary>The part of the world outside which the camera draws nothing, or null for the whole view.</summary>
    public Rect? Clip { get; set; }

    /// <summary>The size of what the camera draws on, in screen points.</summary>
    public Vector2 PixelSize => Target?.Size ?? Screen.Size;

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The width and height of the view, in world units.</summary>
    public Vector2 ViewSize => new(2 * Size * Aspect, 2 * Size);

    internal static List<Camera> Running { get; } = [];

    internal bool IsPaused => Far < 0 || Size <= 0;

    /// <summary>From the world to screen points. The scale of the camera's object plays no part.</summary>
    internal Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Owner.Position.XY()) * Matrix3x2.CreateRotation(-Owner.Angle * FloatMath.Deg2Rad)
        * Matrix3x2.CreateScale(PixelSize.Y / (2 * Size)) * Matrix3x2.CreateTranslation(PixelSize / 2);

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>In screen and viewport points alike, z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point) => new(Vector2.Transform(point.XY(), WorldToScreenMatrix), point.Z - Owner.Position.Z);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    public Vector3 ScreenToWorld(Vector2 point) => ScreenToWorld(point.WithZ());

    /// <summary>The viewport runs from (0, 0) at the lower left to (1, 1) at the upper right.</summary>
    public Vector3 WorldToViewport(Vector3 point) => ScreenToViewport(WorldToScreen(point));

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var offset = (point.XY() - new Vector2(0.5f)) * ViewSize;
        return Owner.Position + Vector2.Transform(offset, Matrix3x2.CreateRotation(Owner.Angle * FloatMath.Deg2Rad)).WithZ(point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point) => point / PixelSize.WithZ(1);

    /// <summary>Whether an object is on one of the camera's layers and between its planes.</summary>
    public bool Sees(SceneObject target)
    {
        if ((LayerMask & 1 << target.Layer) == 0)
            return false;
        var distance = target.Position.Z - Owner.Position.Z;
        return distance >= Near && distance <= Far;
    }

    protected override void OnEnabled() => Running.Add(this);

    protected override void OnDisabled() => Running.Remove(this);
}
