namespace Porchlight.Engine;

/// <summary>Whatever can supply the pixels of a sprite.</summary>
public abstract class Picture : Asset
{
    /// <summary>The best pixels at hand for showing the picture at some device pixels to one of its own.</summary>
    internal abstract Raster RasterFor(float scale);
}
