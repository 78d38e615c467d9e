namespace Porchlight.App;

public sealed partial class UtilScript
{
    const float DesignAspect = 16f / 9;

    /// <summary>Whether the points of a match float up from the board.</summary>
    public static bool showScoreText { get; set; } = true;

    static float aspectRatioCorrectionFactor = 1;

    /// <summary>Below 1 on screens squarer than 16 : 9, by as much as they are squarer; taken once, when the game starts.</summary>
    public static float GetAspectRatioCorrectionFactor() => aspectRatioCorrectionFactor;

    /// <summary>The factor for a screen of this size, held either way up.</summary>
    public static float AspectRatioCorrectionFactor(float width, float height)
    {
        var ratio = MathF.Max(width, height) / MathF.Min(width, height);
        return ratio < DesignAspect ? ratio / DesignAspect : 1;
    }
}
