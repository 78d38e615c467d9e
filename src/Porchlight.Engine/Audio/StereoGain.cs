namespace Porchlight.Engine;

/// <summary>How much of a sound goes to each speaker.</summary>
readonly record struct StereoGain(float Left, float Right)
{
    /// <summary>Pans from -1 (left) to 1 (right) by turning the far side down, so that panning never raises a peak.</summary>
    public static StereoGain Of(float volume, float pan) =>
        new(volume * MathF.Sqrt(MathF.Min(1 - pan, 1)), volume * MathF.Sqrt(MathF.Min(1 + pan, 1)));
}
