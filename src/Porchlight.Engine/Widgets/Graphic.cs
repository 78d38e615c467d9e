namespace Porchlight.Engine;

/// <summary>What a canvas draws in an object's rectangle. An object has one at most.</summary>
public abstract class Graphic : Component, ITintable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>Shared with the template and all its clones; give a graphic a copy before changing values for it alone.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the rectangle stops the pointer, however transparent it is.</summary>
    public bool IsRayTarget { get; set; } = true;

    /// <summary>The opacity with that of the groups above.</summary>
    public float AlphaInScene => Color.A * CanvasGroup.AlphaOf(Owner);

    /// <summary>How many graphics have been drawn in this run, this one included, when it was last drawn: what is drawn later lies on top.</summary>
    public long DrawnAs { get; private set; }

    /// <summary>How many graphics have been drawn in this run.</summary>
    public static long DrawnSoFar { get; private set; }

    internal void CountDrawing() => DrawnAs = ++DrawnSoFar;

    internal abstract void Draw(Painter painter, Color tint);
}
