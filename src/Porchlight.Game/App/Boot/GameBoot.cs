namespace Porchlight.App;

/// <summary>The game's entry, which a host calls once before its first frame.</summary>
public static class GameBoot
{
    public static LaunchOptions Options
    {
        get => field ?? throw new InvalidOperationException("The game has not been started.");
        private set;
    }

    public static void Start(LaunchOptions options)
    {
        Options = options;
        Log.Enabled = options.KeepsChatter;
        LevelFiles.LaunchedPath = options.TestLevel;
        ServerURL.Production = options.ServerAddress;
        FailingCalls.Listen();
        ServerReach.Listen();
        Templates.RegisterAll(typeof(GameBoot).Assembly);
        if (options.TestLevel is { } level)
        {
            // A level file plays outside the player's story: whatever the game does meanwhile, the saved game stays as it was.
            Preferences.LeaveFileAsItIs();
            Preferences.SetString(TestLevel.Key, level);
        }

        World.DefineScene(BootScene.Name, BootScene.Build);
        World.DefineScene(MainScene.Name, MainScene.Build);
        World.DefineScene(Match3Scene.Name, Match3Scene.Build);
        World.LoadScene(BootScene.Name);
    }
}
