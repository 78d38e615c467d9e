namespace Porchlight.Rules;

/// <summary>A shape of match, and the name of the special chip that it makes.</summary>
public sealed record Combination(Combination.Type type, int minCount, string bombName)
{
    public enum Type { Horizontal, Vertical, Cross, Square, Lined, Any }

    public IChip? bomb => Content.GetTemplate<IChip>(bombName);

    public bool horizontal => type is Type.Horizontal or Type.Cross;
    public bool vertical => type is Type.Vertical or Type.Cross;
    public bool square => type is Type.Square;

    /// <summary><see cref="Type.Lined"/> takes any shape, so a table lists it after the shapes that it is not meant for.</summary>
    public bool Fits(Solution solution) => solution.count >= minCount && type switch
    {
        Type.Any or Type.Lined => true,
        Type.Square => solution.square,
        _ => horizontal == solution.horizontal && vertical == solution.vertical,
    };
}
