using System.Runtime.InteropServices;

namespace Porchlight.Engine;

/// <summary>Shows a band through a list of points, whose width and colour run evenly from its start to its end.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector2> worldPoints = [];
    readonly List<float> widths = [];
    readonly List<Color> colors = [];

    public List<Vector3> Points { get; set; } = [];

    /// <summary>When off, the points move with the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Stretched along the line, left edge first.</summary>
    public Sprite? Sprite { get; set; }

    public bool Additive { get; set; }

    /// <summary>Setting it drops points from the end, or adds them at the origin.</summary>
    public int PointCount
    {
        get => Points.Count;
        set
        {
            var kept = Math.Min(value, Points.Count);
            CollectionsMarshal.SetCount(Points, value);
            CollectionsMarshal.AsSpan(Points)[kept..].Clear();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Trace();
            var box = Rect.Enclosing(CollectionsMarshal.AsSpan(worldPoints));
            return new(box.Center.WithZ(Owner.Position.Z), (box.Size + new Vector2(MathF.Max(StartWidth, EndWidth))).WithZ());
        }
    }

    internal override void Draw(Painter painter)
    {
        Trace();
        painter.Place(Matrix3x2.Identity);
        painter.DrawRibbon(
            CollectionsMarshal.AsSpan(worldPoints), CollectionsMarshal.AsSpan(widths), CollectionsMarshal.AsSpan(colors),
            Sprite, Material, Additive);
    }

    void Trace()
    {
        worldPoints.Clear();
        widths.Clear();
        colors.Clear();
        for (var i = 0; i < Points.Count; i++)
        {
            var along = FloatMath.InverseLerp(0, Points.Count - 1, i);
            worldPoints.Add((UseWorldSpace ? Points[i] : Owner.ToWorld(Points[i])).XY());
            widths.Add(float.Lerp(StartWidth, EndWidth, along));
            colors.Add(Color.Lerp(StartColor, EndColor, along));
        }
    }
}
