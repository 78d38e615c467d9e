namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>Makes a level a series of sublevels.</summary>
public sealed class MultiLevel : ILevelExtension
{
    public static bool isMultilevelWon;

    public static Action? OnSublevelWon;

    public static bool IsMultilevelIngredientGoalComplete() => true;

    public static void InitialCameraSlide_Auto(Action callback) => callback();
}
