namespace Porchlight.Engine;

/// <summary>The place for one drawing's raster at one scale, and how much it is in demand.</summary>
sealed class RasterSlot(VectorPicture picture, float scale)
{
    // Long enough for a scale animation to find its slots again when it repeats.
    const int FramesToAbandon = 600;

    int lastWanted = -1;

    public VectorPicture Picture => picture;
    public float Scale => scale;
    public Raster? Raster { get; set; }
    public bool IsOrdered { get; set; }
    public int LastUsed { get; set; } = RasterCache.Frame;

    /// <summary>For how many frames in a row this very scale has been asked for.</summary>
    public int FramesWanted { get; private set; }

    public bool IsAbandoned => Raster is null && !IsOrdered && RasterCache.Frame - LastUsed > FramesToAbandon;

    public void NoteWanted()
    {
        if (lastWanted != RasterCache.Frame)
            FramesWanted = lastWanted == RasterCache.Frame - 1 ? FramesWanted + 1 : 1;
        LastUsed = lastWanted = RasterCache.Frame;
    }
}
