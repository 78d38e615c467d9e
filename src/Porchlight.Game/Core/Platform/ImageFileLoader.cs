namespace Porchlight.Core;

/// <summary>Reads PNG and JPEG files. A missing or undecodable one gives null.</summary>
public static class ImageFileLoader
{
    public static Texture? LoadTexture(string filePath) => File.Exists(filePath) ? Texture.Decode(File.ReadAllBytes(filePath)) : null;

    /// <summary>The pivot is the lower left corner.</summary>
    public static Sprite? LoadNewSprite(string filePath, float pixelsPerUnit = Sprite.ReferencePixelsPerUnit) =>
        LoadTexture(filePath) is { } texture ? Sprite.FromTexture(texture, pivot: Vector2.Zero, pixelsPerUnit: pixelsPerUnit) : null;
}
