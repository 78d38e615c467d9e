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

    static int runSeed;
    static readonly Dictionary<string, int> begun = [];

    public static void Seed(int seed)
    {
        runSeed = seed;
        begun.Clear();
        var source = new RandomStream(seed);
        Play = new(source.NextSeed());
        Sound = new(source.NextSeed());
        Particles = new(source.NextSeed());
    }

    /// <summary>
    /// Gives play dice of its own to something that must go the same way whatever the run did before it, such as a level: the
    /// dice follow from the run's seed, its key and how often that key has begun in this run.
    /// </summary>
    public static void BeginPlay(string key)
    {
        var times = begun[key] = begun.GetValueOrDefault(key) + 1;
        Play = new(Mixed(runSeed, $"{key}#{times}"));
    }

    // A string's own hash differs from process to process, so the key is folded by hand.
    static int Mixed(int seed, string key)
    {
        var hash = 2166136261u ^ (uint)seed;
        foreach (var character in key)
            hash = (hash ^ character) * 16777619u;
        return (int)(hash & int.MaxValue);
    }
}
