/*
 * Scales both channels by one smoothed peak level, kept between calls, then bends what still
 * exceeds the knee.
 */
namespace Porchlight.Engine;

/// <summary>Turns the mix down while many sounds pile up, and rounds off whatever still comes near full scale.</summary>
sealed class Limiter
{
    const float Knee = 0.8f;
    const float Headroom = 0.99f - Knee;
    const float Attack = 1 / (0.001f * AudioOutput.SampleRate);
    const float Recovery = 1 / (0.2f * AudioOutput.SampleRate);

    float level = Knee;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // Never below Knee, so level stays there or above and quiet sound is not amplified.
            var peak = MathF.Max(Knee, MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1])));
            level += (peak - level) * (peak > level ? Attack : Recovery);
            stereo[i] = Soften(stereo[i] * Knee / level);
            stereo[i + 1] = Soften(stereo[i + 1] * Knee / level);
        }
    }

    /// <summary>
    /// Output stays within 0.99: a sample of 1.0 has an excess of 0.2 and becomes about 0.949.
    /// </summary>
    static float Soften(float sample) => MathF.Abs(sample) - Knee is > 0 and var excess
        ? MathF.CopySign(Knee + Headroom * MathF.Tanh(excess / Headroom), sample)
        : sample;
}
