namespace Porchlight.Engine;

/// <summary>
/// The game's screen, in points from its lower left corner. It is always 1080 points high, and the host scales it to the window,
/// so that play never depends on the window's size.
/// </summary>
public static class Screen
{
    public const int Height = 1080;

    /// <summary>Points to an inch, as on an ordinary monitor that the game fills.</summary>
    public const float Dpi = 96;

    public const float MinAspect = 4f / 3;
    public const float MaxAspect = 21f / 9;

    public static int Width { get; private set; } = 1920;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Called by the host before the first scene loads.</summary>
    public static void FixAspect(float aspect) => Width = (int)MathF.Round(Height * Math.Clamp(aspect, MinAspect, MaxAspect));
}
