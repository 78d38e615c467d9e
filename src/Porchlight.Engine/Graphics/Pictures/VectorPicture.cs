using System.Runtime.CompilerServices;

namespace Porchlight.Engine;

/// <summary>
/// An SVG drawing and its rasters, one for each bucket of scales at which it is shown. While its scale is changing the nearest raster
/// stands in; a fitting one is made on the worker once the scale has settled.
/// </summary>
sealed class VectorPicture(string name, Vector2 size, Func<string> readSvg) : Picture
{
    const int FramesToSettle = 10;
    const float LongestSide = 4096;
    const float BucketsPerDoubling = 2;
    const float SmallestBucket = -6;

    // In buckets: a slight enlargement, such as the overshoot of a popup, is not worth a larger raster.
    const float Tolerance = 0.3f;

    readonly List<RasterSlot> slots = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Raster RasterFor(float scale)
    {
        var slot = SlotFor(scale);
        slot.NoteWanted();
        if (slot.Raster is { } fitting)
            return fitting;
        if (RasterCache.IsExact)
            return RasterCache.Fill(slot);

        if (slot.FramesWanted >= FramesToSettle)
            RasterCache.FillLater(slot);

        // What first appears small is usually growing to its natural size.
        var standIn = NearestFilled(slot.Scale) ?? SlotFor(MathF.Max(scale, RasterCache.ScreenScale));
        standIn.LastUsed = RasterCache.Frame;
        return standIn.Raster ?? RasterCache.Fill(standIn);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public RasterSlot SlotFor(float scale)
    {
        var bucket = MathF.Max(SmallestBucket, MathF.Ceiling(MathF.Log2(scale / RasterCache.ScreenScale) * BucketsPerDoubling - Tolerance));
        scale = MathF.Min(RasterCache.ScreenScale * float.Exp2(bucket / BucketsPerDoubling), LongestSide / MathF.Max(size.X, size.Y));
        foreach (var slot in slots)
        {
            if (slot.Scale == scale)
                return slot;
        }

        slots.RemoveAll(static slot => slot.IsAbandoned);
        slots.Add(new(this, scale));
        return slots[^1];
    }

    /// <summary>Safe on any thread. A broken drawing is reported once and then shows as a glaring patch.</summary>
    public Raster Rasterise(float scale)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(size * scale));
        try
        {
            return SvgRasteriser.Rasterise(readSvg(), (int)pixels.X, (int)pixels.Y);
        }
        catch (Exception fault)
        {
            Log.Exception(new InvalidDataException($"The picture \"{name}\" cannot be drawn. {fault.Message}", fault));
            return new Texture(1, 1, new Color(1, 0, 1)).RasterFor(1);
        }
    }

    RasterSlot? NearestFilled(float scale)
    {
        RasterSlot? nearest = null;
        foreach (var slot in slots)
        {
            if (slot.Raster is not null && (nearest is null || Misfit(slot) < Misfit(nearest)))
                nearest = slot;
        }

        return nearest;

        float Misfit(RasterSlot slot) => MathF.Abs(MathF.Log2(slot.Scale / scale));
    }
}
