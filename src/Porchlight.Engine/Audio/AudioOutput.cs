namespace Porchlight.Engine;

/// <summary>Where all sound ends up. Until a host opens it, sources keep time but nothing is rendered or mixed.</summary>
public static class AudioOutput
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The game's volume for everything that is heard, from 0 to 1.</summary>
    public static float Volume { get; set => field = value > 0 ? MathF.Min(value, 1) : 0; } = 1;

    /// <summary>The host's own switch, as for a minimised window; it leaves <see cref="Volume"/> alone.</summary>
    public static bool IsMuted { get; set; }

    internal static SoftwareMix? Mix { get; private set; }

    /// <summary>Called by a host that has a sound device, before the game starts; the device then reads from the result.</summary>
    public static SoftwareMix Open() => Mix ??= new();

    public static void Close() => Mix = null;
}
