namespace Porchlight.Engine;

/// <summary>A component whose picture clips can swap.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
