namespace Porchlight.Render;

/// <summary>Textures of one plain colour, shared by all who ask for that colour.</summary>
public static class Texture2DExtensions
{
    static readonly Dictionary<Color, Texture> colorCache = [];

    /// <summary>The size counts only for the first request.</summary>
    public static Texture GetTextureOfColor(Color color, int w, int h) =>
        colorCache.GetValueOrDefault(color) ?? CreateTextureOfColor(color, w, h);

    public static Texture CreateTextureOfColor(Color color, int w, int h) => colorCache[color] = new(w, h, color);
}
