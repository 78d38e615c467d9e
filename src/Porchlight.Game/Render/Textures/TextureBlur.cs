namespace Porchlight.Render;

/// <summary>A box blur, for small pictures such as a shrunken screenshot.</summary>
public static class TextureBlur
{
    /// <summary>Blurs a texture in place, which leaves it opaque.</summary>
    public static Texture FastBlur(Texture image, int radius, int iterations)
    {
        var pixels = image.GetPixels();
        for (var round = 0; round < iterations; round++)
        {
            pixels = BlurImage(pixels, radius, length: image.Width, stride: 1);
            pixels = BlurImage(pixels, radius, length: image.Height, stride: image.Width);
        }

        image.SetPixels(pixels);
        return image;
    }

    /// <summary>One pass along lines of a length, in which neighbours lie a stride apart. A pixel counts twice for itself.</summary>
    static Color[] BlurImage(Color[] pixels, int blurSize, int length, int stride)
    {
        var blurred = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var place = i / stride % length;
            var (ahead, behind) = (Math.Clamp(blurSize, 1, length - place), Math.Clamp(blurSize, 0, place));
            var sum = Sum(pixels, i, stride, ahead) + Sum(pixels, i, -stride, behind);
            blurred[i] = (sum * (1f / (ahead + behind))) with { A = 1 };
        }

        return blurred;
    }

    static Color Sum(Color[] pixels, int first, int stride, int count)
    {
        var sum = Color.Clear;
        for (var step = 0; step < count; step++)
            sum += pixels[first + step * stride];
        return sum;
    }
}
