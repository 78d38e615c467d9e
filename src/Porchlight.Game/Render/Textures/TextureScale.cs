/*
 * Both public methods read the pixels and the old size first; ThreadedScale then fills a new array
 * and only afterwards resizes and overwrites the texture.
 */
namespace Porchlight.Render;

/// <summary>Resizes a texture in place, sharing the rows out among the processor's cores.</summary>
public static class TextureScale
{
    public static void Point(Texture tex, int newWidth, int newHeight)
    {
        var (source, width) = (tex.GetPixels(), tex.Width);
        var ratio = tex.Size / new Vector2(newWidth, newHeight);
        // The casts round down: from width 4 to 2 the ratio is 2, so columns 0 and 1 read source
        // columns 0 and 2.
        ThreadedScale(tex, newWidth, newHeight, (x, y) => source[(int)(y * ratio.Y) * width + (int)(x * ratio.X)]);
    }

    public static void Bilinear(Texture tex, int newWidth, int newHeight)
    {
        var (source, width, height) = (tex.GetPixels(), tex.Width, tex.Height);
        // From width 4 to 2 the ratio is 1.5, so column 1 mixes source columns 1 and 2 equally.
        var ratio = (tex.Size - Vector2.One) / new Vector2(newWidth, newHeight);
        ThreadedScale(tex, newWidth, newHeight, (x, y) => Between(x * ratio.X, y * ratio.Y));

        Color Between(float x, float y) => Color.Lerp(InRow(x, (int)y), InRow(x, Math.Min((int)y + 1, height - 1)), y % 1);

        Color InRow(float x, int row) =>
            Color.Lerp(source[row * width + (int)x], source[row * width + Math.Min((int)x + 1, width - 1)], x % 1);
    }

    static void ThreadedScale(Texture tex, int newWidth, int newHeight, Func<int, int, Color> sample)
    {
        var newColors = new Color[newWidth * newHeight];
        // Each row writes only its own stretch of the array, so no lock is needed.
        Parallel.For(0, newHeight, y =>
        {
            for (var x = 0; x < newWidth; x++)
                newColors[y * newWidth + x] = sample(x, y);
        });
        tex.Resize(newWidth, newHeight);
        tex.SetPixels(newColors);
    }
}
