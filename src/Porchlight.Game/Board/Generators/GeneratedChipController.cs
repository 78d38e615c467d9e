namespace Porchlight.Board;

/// <summary>Knows, for one template of a special chip, which generators may drop it.</summary>
public abstract class GeneratedChipController(string key)
{
    /// <summary>The name of the generator's parameter, and of the element, that holds a position's value.</summary>
    public string Key => key;

    public abstract bool CanItBeGenerated(Int2 position);

    public abstract void SetMask(Int2 position, LevelParameter parameter);

    /// <summary>A position's value as it is written in an element.</summary>
    public abstract string FormatMask(Int2 position);
}
