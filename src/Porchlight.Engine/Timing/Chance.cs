namespace Porchlight.Engine;

/// <summary>All chance in the game. Every stream derives from the run's seed, so the same seed and input give the same game.</summary>
public static class Chance
{
    /// <summary>For anything that can change what happens.</summary>
    public static RandomStream Play { get; private set; } = new(0);

    /// <summary>For the choice and pitch of sounds, which must not disturb play.</summary>
    public static RandomStream Sound { get; private set; } = new(1);

    /// <summary>For particles and whatever else is only seen.</summary>
    public static RandomStream Particles { get; private set; } = new(2);

    public static void Seed(int seed)
    {
        var source = new RandomStream(seed);
        Play = new(source.NextSeed());
        Sound = new(source.NextSeed());
        Particles = new(source.NextSeed());
    }
}
