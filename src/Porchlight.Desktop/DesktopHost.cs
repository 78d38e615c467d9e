/*
 * Runs a session from start to quit. Run opens the data folder, log, window, sound and server,
 * boots the game and hands over to Play, which loops until Application.QuitRequested is set. The
 * using declarations close in reverse order, also when the start throws, so the log is closed
 * last.
 */
using System.Runtime.InteropServices;
using Porchlight.App;

namespace Porchlight.Desktop;

/// <summary>Puts the game together with a window, a sound device, a data folder and a server, and runs its frames.</summary>
static class DesktopHost
{
    public static void Run(DesktopOptions options)
    {
        // Comes first, since the log's path and the backend's folder in ServerLink are both built
        // from DataFolder.Root.
        DataFolder.Open(options.Data);
        using var log = new LogFile(Path.Join(DataFolder.Root, "game.log"));
        using var window = new GameWindow(options);
        using var sound = SoundDevice.TryOpen();
        using var server = new ServerLink(options);
        using var interrupt = QuitOn(PosixSignal.SIGINT);
        using var termination = QuitOn(PosixSignal.SIGTERM);
        using var launch = options.QuitsAtTitle ? new LaunchTimer() : null;

        Preferences.Open();
        Chance.Seed(options.Seed);
        GameBoot.Start(new(server.Address) { TestLevel = options.Level });
        Log.Always($"{Application.ProductName} {Application.Version} starts with seed {options.Seed}, drawing on {Device.GraphicsName}.");

        Play(window, launch);

        Application.ReportQuit();
        Preferences.Close();
    }

    static void Play(GameWindow window, LaunchTimer? launch)
    {
        var events = new WindowEvents(window);
        var pacer = new FramePacer();
        var draw = window.Draw;
        while (!Application.QuitRequested)
        {
            events.Deliver();
            if (Application.IsPaused)
            {
                WindowEvents.WaitForOne();
                continue;
            }

            FrameLoop.Step(pacer.BeginFrame(), draw);
            window.Present();
            launch?.AfterFrame();
            pacer.WaitForNextFrame();
        }
    }

    /// <summary>
    /// Cancelling the first signal keeps the process alive, so that Play can leave its loop and Run
    /// can close everything. Cancel is worked out before Quit, which would otherwise let even the
    /// first signal through.
    /// </summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is let through, in case the game no longer answers.
        context.Cancel = !Application.QuitRequested;
        Application.Quit();
    });
}
