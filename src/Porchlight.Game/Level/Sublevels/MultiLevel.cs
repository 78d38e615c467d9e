namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>Makes a level a series of sublevels.</summary>
public sealed class MultiLevel : ILevelExtension
{
    public static bool isMultilevelWon;
}
