namespace Porchlight.Engine;

/// <summary>Draws shifted, tinted copies of the graphic on its object underneath it.</summary>
public class Shadow : Component
{
    public Color Color { get; set; } = Color.Black with { A = 0.5f };

    public Vector2 Distance { get; set; } = new(1, -1);

    /// <summary>Lets the copies fade with the graphic.</summary>
    public bool UsesGraphicAlpha { get; set; } = true;

    /// <summary>Appends how far each copy is shifted, the lowest first.</summary>
    public virtual void CollectOffsets(List<Vector2> offsets) => offsets.Add(Distance);
}
