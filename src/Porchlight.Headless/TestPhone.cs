using Porchlight.Isolation;

namespace Porchlight.Headless;

/// <summary>
/// Drives a game from outside, so that it can be killed and started again over the same folder, server and date. The lambdas run
/// inside the current game: they get copies of what they capture, and give back plain data.
/// </summary>
public sealed class TestPhone(GameSetup? setup = null, TestPhone? sharesServerOf = null) : IDisposable
{
    FreshStatics? running;

    public Surroundings Surroundings { get; } =
        sharesServerOf is null ? new(setup ?? GameSetup.Default) : new(setup ?? GameSetup.Default, sharesServerOf.Surroundings);

    /// <summary>The phone of another player on the same server. The seed decides who that is, so it must differ from this one's.</summary>
    public TestPhone Neighbour(int seed) => new(Surroundings.Setup with { Seed = seed }, this);

    /// <summary>
    /// Another computer with a copy of this phone's data folder as it is now, on the same server and date: the same player in a
    /// second place, as after copying the folder or keeping a backup to restore later. Copy only while the game is not running,
    /// as a player copies a folder that no game holds.
    /// </summary>
    public TestPhone CopyOfFolder()
    {
        if (running is not null)
            throw new InvalidOperationException("The game is running; a copy of its folder would catch its files half written.");

        var copy = new TestPhone(Surroundings.Setup, this);
        CopyFolder(new DirectoryInfo(Surroundings.DataFolder), copy.Surroundings.DataFolder);
        return copy;
    }

    /// <summary>Launches the game, after a chance to set preferences and network faults.</summary>
    public TestPhone Start(Action<TestGame>? beforeLaunch = null)
    {
        if (running is not null)
            throw new InvalidOperationException("The game is already running.");

        running = new();
        running.Call(static (Surroundings surroundings) => { _ = new TestGame(surroundings); }, Surroundings);
        if (beforeLaunch is not null)
            Play(beforeLaunch);
        return Play(static game => game.Launch());
    }

    /// <summary>Launches the game with other options, over the same folder, server and date.</summary>
    public TestPhone StartWith(Func<GameSetup, GameSetup> options)
    {
        Surroundings.Setup = options(Surroundings.Setup);
        return Start();
    }

    public TestPhone Play(Action<TestGame> steps)
    {
        Running.Call(PlayInside, steps);
        return this;
    }

    public T Ask<T>(Func<TestGame, T> question) => (T)Running.Call(AskInside<T>, question)!;

    /// <summary>Ends the game between two frames, without a word to it.</summary>
    public TestPhone Kill()
    {
        running?.Dispose();
        running = null;
        return this;
    }

    /// <summary>Ends the game as closing its window does.</summary>
    public TestPhone Quit() => Play(static _ => Application.ReportQuit()).Kill();

    public TestPhone KillAndRestart(TimeSpan after = default)
    {
        Kill().Surroundings.Calendar.Advance(after);
        return Start();
    }

    public void Dispose()
    {
        Kill();
        Surroundings.Dispose();
    }

    static void CopyFolder(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.EnumerateFiles())
            file.CopyTo(Path.Join(to, file.Name));
        foreach (var folder in from.EnumerateDirectories())
            CopyFolder(folder, Path.Join(to, folder.Name));
    }

    FreshStatics Running => running ?? throw new InvalidOperationException("The game is not running.");

    static void PlayInside(Action<TestGame> steps) => AskInside(game =>
    {
        steps(game);
        return true;
    });

    static T AskInside<T>(Func<TestGame, T> question)
    {
        try
        {
            return question(TestGame.Current);
        }
        finally
        {
            // An exception inside the game explains a failed step better than the step does.
            TestGame.Current.ThrowIfFaulted();
        }
    }
}
