using System.Collections.Concurrent;

namespace Porchlight.Engine;

/// <summary>
/// Makes the rasters of drawings, at once or on a worker, and drops the least recently used when they take too much memory.
/// </summary>
static class RasterCache
{
    static readonly List<RasterSlot> filled = [];
    static readonly Queue<(string Folder, float Scale)> preloads = [];
    static readonly ConcurrentQueue<(RasterSlot Slot, Raster Raster)> finished = [];

    public static long Budget { get; set; } = 128 << 20;
    public static long Bytes { get; private set; }
    public static int Count => filled.Count;

    /// <summary>Counts the frames that were drawn.</summary>
    public static int Frame { get; private set; }

    /// <summary>Device pixels to a screen point.</summary>
    public static float ScreenScale { get; private set; } = 1;

    /// <summary>Set for a still, which has no later frame in which to sharpen.</summary>
    public static bool IsExact { get; private set; }

    /// <summary>Ends when all that was ordered so far has been made.</summary>
    public static Task Worker { get; private set; } = Task.CompletedTask;

    /// <summary>The work starts with the next drawn frame, when the window's scale is known.</summary>
    public static void Preload(string folder, float scale)
    {
        if (!preloads.Contains((folder, scale)))
            preloads.Enqueue((folder, scale));
    }

    public static void BeginFrame(float screenScale, bool exact)
    {
        Frame++;
        (ScreenScale, IsExact) = (screenScale, exact);
        while (finished.TryDequeue(out var work))
            Adopt(work.Slot, work.Raster);
        while (!exact && preloads.TryDequeue(out var preload))
            Log.Guard(preload, OrderFolder);
    }

    public static void EndFrame()
    {
        while (Bytes > Budget && LeastRecentlyUsed() is { Raster: { } raster } slot)
        {
            Bytes -= raster.Bytes;
            raster.Dispose();
            slot.Raster = null;
            filled.Remove(slot);
        }
    }

    public static Raster Fill(RasterSlot slot) => Adopt(slot, slot.Picture.Rasterise(slot.Scale));

    public static void FillLater(RasterSlot slot)
    {
        if (slot.IsOrdered || slot.Raster is not null)
            return;
        slot.IsOrdered = true;
        Worker = Worker.ContinueWith(static (_, order) => Make((RasterSlot)order!), slot, TaskScheduler.Default);
    }

    static void Make(RasterSlot slot) => finished.Enqueue((slot, slot.Picture.Rasterise(slot.Scale)));

    static void OrderFolder((string Folder, float Scale) preload)
    {
        foreach (var name in Sprite.NamesAt(preload.Folder))
            FillLater(((VectorPicture)Sprite.Load(name).Picture).SlotFor(preload.Scale * ScreenScale));
    }

    static Raster Adopt(RasterSlot slot, Raster raster)
    {
        slot.IsOrdered = false;
        if (slot.Raster is { } madeMeanwhile)
        {
            raster.Dispose();
            return madeMeanwhile;
        }

        filled.Add(slot);
        Bytes += raster.Bytes;
        slot.LastUsed = Frame;
        return slot.Raster = raster;
    }

    // What is on screen stays, whatever the budget says: it would only be made again in the next frame.
    static RasterSlot? LeastRecentlyUsed()
    {
        RasterSlot? oldest = null;
        foreach (var slot in filled)
        {
            if (slot.LastUsed < (oldest?.LastUsed ?? Frame))
                oldest = slot;
        }

        return oldest;
    }
}
