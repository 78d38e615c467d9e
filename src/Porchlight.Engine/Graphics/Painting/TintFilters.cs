using SkiaSharp;

namespace Porchlight.Engine;

/// <summary>Colour filters that grey and tint, kept by rounded value so that a fading colour soon stops making new ones.</summary>
static class TintFilters
{
    const int Steps = 63;
    const int MostKept = 4096;

    static readonly Vector3 luminance = new(0.299f, 0.587f, 0.114f);
    static readonly Dictionary<Vector4, SKColorFilter> kept = [];

    /// <summary>Null when the colours stay as they are. Alpha is left to the paint.</summary>
    public static SKColorFilter? For(Color tint, float greyness)
    {
        var key = Key(tint, greyness);
        if (key == new Vector4(1, 1, 1, 0))
            return null;
        if (kept.TryGetValue(key, out var filter))
            return filter;
        if (kept.Count == MostKept)
            Forget();
        return kept[key] = Make(new(key.X, key.Y, key.Z), key.W);
    }

    /// <summary>The tint as a filter would apply it, for colouring vertices instead; alpha as the paint would take it.</summary>
    public static SKColor Rounded(Color tint)
    {
        var key = Key(tint, 0);
        return new Color(key.X, key.Y, key.Z, tint.A).ToSkia();
    }

    static Vector4 Key(Color tint, float greyness) =>
        Vector4.Round(Vector4.Clamp(new(tint.R, tint.G, tint.B, greyness), Vector4.Zero, Vector4.One) * Steps) / Steps;

    static SKColorFilter Make(Color tint, float greyness)
    {
        if (greyness == 0)
            return SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        var red = Vector3.Lerp(Vector3.UnitX, luminance, greyness) * tint.R;
        var green = Vector3.Lerp(Vector3.UnitY, luminance, greyness) * tint.G;
        var blue = Vector3.Lerp(Vector3.UnitZ, luminance, greyness) * tint.B;
        float[] matrix = [red.X, red.Y, red.Z, 0, 0, green.X, green.Y, green.Z, 0, 0, blue.X, blue.Y, blue.Z, 0, 0, 0, 0, 0, 1, 0];
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    static void Forget()
    {
        foreach (var filter in kept.Values)
            filter.Dispose();
        kept.Clear();
    }
}
