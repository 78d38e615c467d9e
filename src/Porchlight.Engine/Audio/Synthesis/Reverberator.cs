/*
 * Add smears each sample through the diffusers, one after another, and feeds the result to all the
 * walls, whose outputs are mixed into one another and tapped for left and right. The echoes live
 * in the delay lines between calls, so an instance serves one sound. Output stops with the input,
 * which must therefore be long enough to hold the tail.
 */
namespace Porchlight.Engine;

/// <summary>A soft room: eight delay lines that feed one another and lose their treble on the way round.</summary>
sealed class Reverberator
{
    const float Brightness = 4500;
    const float Diffusion = 0.6f;

    // No two lengths share a small factor, so that the echoes never line up into a ringing note.
    static readonly float[] WallSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f, 0.0533f, 0.0599f, 0.0677f, 0.0793f];
    static readonly float[] DiffuserSeconds = [0.0047f, 0.0083f, 0.0127f];

    readonly DelayLine[] walls;
    readonly DelayLine[] diffusers;
    readonly float smoothing;

    public Reverberator(float room, int sampleRate)
    {
        // The loss per pass grows with a wall's length, so that all of them fall 60 dB in the
        // room's seconds: with a room of 0.6, the wall of 0.0297 loses about 3 dB each time.
        walls = [.. WallSeconds.Select(seconds => new DelayLine(seconds * sampleRate, Decibels.ToGain(-60 * seconds / room)))];
        diffusers = [.. DiffuserSeconds.Select(seconds => new DelayLine(seconds * sampleRate, Diffusion))];
        smoothing = 1 - MathF.Exp(-MathF.Tau * Brightness / sampleRate);
    }

    /// <summary>Adds the room's answer to a mono signal to interleaved stereo samples.</summary>
    public void Add(float[] input, float amount, float[] stereo)
    {
        for (var i = 0; i < input.Length; i++)
        {
            var (left, right) = Reflect(Diffuse(input[i] * amount));
            stereo[2 * i] += left;
            stereo[2 * i + 1] += right;
        }
    }

    float Diffuse(float sample)
    {
        foreach (var diffuser in diffusers)
        {
            var delayed = diffuser.Oldest;
            var stored = sample + diffuser.Feedback * delayed;
            diffuser.Push(stored);
            sample = delayed - diffuser.Feedback * stored;
        }

        return sample;
    }

    (float Left, float Right) Reflect(float sample)
    {
        var sum = 0f;
        // Heard moves a share of the way towards the wall's output, which takes off treble. The
        // sum must be complete before any wall is pushed.
        foreach (var wall in walls)
            sum += wall.Heard += smoothing * (wall.Oldest * wall.Feedback - wall.Heard);

        // Taking a quarter of the sum from each of eight walls mixes them without changing their
        // total energy, so the mixing itself cannot make the room swell.
        var shared = sample - 2 * sum / walls.Length;
        foreach (var wall in walls)
            wall.Push(wall.Heard + shared);

        return (0.5f * (walls[0].Heard - walls[2].Heard + walls[5].Heard - walls[7].Heard),
            0.5f * (walls[1].Heard - walls[3].Heard + walls[4].Heard - walls[6].Heard));
    }

    sealed class DelayLine(float length, float feedback)
    {
        public readonly float Feedback = feedback;
        public float Oldest;
        public float Heard;

        readonly float[] buffer = new float[(int)length];
        int cursor;

        public void Push(float sample)
        {
            buffer[cursor] = sample;
            if (++cursor == buffer.Length)
                cursor = 0;
            // The next Push overwrites this sample, so it is read out now; the delay is exactly
            // the buffer's length.
            Oldest = buffer[cursor];
        }
    }
}
