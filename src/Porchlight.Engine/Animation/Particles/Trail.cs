namespace Porchlight.Engine;

/// <summary>A ribbon that follows its object and fades away behind it. Call <see cref="Clear"/> after making the object jump.</summary>
public sealed class Trail : EffectRenderer
{
    const int MostPoints = 128;

    readonly List<(Vector2 Position, double Time)> points = [];
    double now;

    /// <summary>How long a piece of the ribbon lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 24;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White with { A = 0 };

    /// <summary>Stretched along the ribbon, with its left edge at the object.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How far the object must move before the ribbon gets a new point.</summary>
    public float Spacing { get; set; } = 4;

    public bool IsEmitting { get; set; } = true;
    public int Count => points.Count;

    float WorldUnitsPerPixel => UnitsPerPixel * MathF.Abs(Owner.WorldScale.X);

    public void Clear() => points.Clear();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Clear();
    }

    private protected override void OnSimulate()
    {
        now += DeltaTime;
        while (Count > 0 && (now - points[^1].Time > Seconds || Count >= MostPoints))
            points.RemoveAt(Count - 1);

        var head = Owner.Position.XY();
        if (IsEmitting && (Count == 0 || Vector2.Distance(points[0].Position, head) > Spacing * WorldUnitsPerPixel))
            points.Insert(0, (head, now));
    }

    internal override void Draw(Painter painter, Matrix3x2 worldToView, Color tint)
    {
        Span<Vector2> positions = stackalloc Vector2[Count];
        Span<float> widths = stackalloc float[Count];
        Span<Color> colors = stackalloc Color[Count];
        var unit = WorldUnitsPerPixel;
        for (var i = 0; i < Count; i++)
        {
            var life = FloatMath.InverseLerp(0, Seconds, (float)(now - points[i].Time));
            positions[i] = points[i].Position;
            widths[i] = float.Lerp(StartWidth, EndWidth, life) * unit;
            colors[i] = Color.Lerp(StartColor, EndColor, life) * tint;
        }

        painter.Place(worldToView);
        painter.DrawRibbon(positions, widths, colors, Sprite, Material, Additive);
    }
}
