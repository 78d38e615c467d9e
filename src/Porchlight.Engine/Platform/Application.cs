namespace Porchlight.Engine;

/// <summary>The running program as the game sees it. The host reports focus, pause and shutdown here.</summary>
public static class Application
{
    public const string Identifier = "game.porchlight";
    public const string ProductName = "Porchlight";

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>Off in every build configuration, so that what is tested is what is played.</summary>
    public static bool IsDevelopmentBuild => false;

    public static int TargetFrameRate { get; set; } = 60;
    public static bool HasFocus { get; private set; } = true;
    public static bool IsPaused { get; private set; }
    public static bool QuitRequested { get; private set; }
    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the host to close the game once this frame is over.</summary>
    public static void Quit() => QuitRequested = true;

    public static void ReportFocus(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        Tell(component => component.RunFocus(hasFocus));
    }

    public static void ReportPause(bool isPaused)
    {
        if (isPaused == IsPaused)
            return;
        IsPaused = isPaused;
        Tell(component => component.RunPause(isPaused));
    }

    /// <summary>Heard as the game quits, before the components' last word: for what lives outside the scene.</summary>
    public static event Action? Quitting;

    /// <summary>Gives every component its last word, children before their parents, and saves what that changed.</summary>
    public static void ReportQuit()
    {
        IsQuitting = true;
        foreach (var heard in Quitting?.GetInvocationList() ?? [])
            Log.Guard((Action)heard);
        Tell(component => component.RunQuit(), lastFirst: true);
    }

    static void Tell(Action<Component> news, bool lastFirst = false)
    {
        var components = World.FindAll<Component>();
        if (lastFirst)
            components.Reverse();
        foreach (var component in components)
        {
            if (component.IsRunning)
                Log.Guard(component, news);
        }

        // No further frame may come to do it.
        FrameLoop.Save();
    }
}
