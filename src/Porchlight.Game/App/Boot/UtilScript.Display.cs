namespace Porchlight.App;

public sealed partial class UtilScript
{
    const float DesignAspect = 16f / 9;

    /// <summary>Whether the points of a match float up from the board.</summary>
    public static bool showScoreText { get; set; } = true;

    /// <summary>Below 1 on screens narrower than 16 : 9, by as much as they are narrower.</summary>
    public static float GetAspectRatioCorrectionFactor() => MathF.Min(1, Screen.Aspect / DesignAspect);
}
