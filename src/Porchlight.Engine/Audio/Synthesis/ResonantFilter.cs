/*
 * Splits a signal into a low and a band output, one sample at a time. Tune must come before the
 * first Process, as a scale of zero gives silence; later calls move the frequency while the two
 * states carry on.
 */
namespace Porchlight.Engine;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
struct ResonantFilter(float resonance, int sampleRate)
{
    const float HighestShareOfRate = 0.45f;

    float coefficient;
    float scale;
    float bandState;
    float lowState;

    public void Tune(float frequency)
    {
        // The tangent runs to infinity at half the sample rate, so the frequency stops short of
        // it.
        coefficient = MathF.Tan(MathF.PI * MathF.Min(frequency / sampleRate, HighestShareOfRate));
        scale = 1 / (1 + coefficient * (coefficient + 1 / resonance));
    }

    public (float Low, float Band) Process(float input)
    {
        var band = scale * (bandState + coefficient * (input - lowState));
        var low = lowState + coefficient * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band / resonance);
    }
}
