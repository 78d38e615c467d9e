using System.Diagnostics;
using Porchlight.States;

namespace Porchlight.Desktop;

/// <summary>Ends the game once its title screen has been shown, and tells how long the start took, for measuring it from outside.</summary>
sealed class LaunchTimer : IDisposable
{
    bool isTitleOpen;

    public LaunchTimer() => TitleScreen.Opened += Notice;

    /// <summary>Comes after a frame has been presented, so that the title is on the screen.</summary>
    public void AfterFrame()
    {
        if (!isTitleOpen || Application.QuitRequested)
            return;

        using var process = Process.GetCurrentProcess();
        var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
        Console.WriteLine($"The title screen was shown {seconds:0.000} s after the start, with at most {process.PeakWorkingSet64 >> 20} MB in memory.");
        Application.Quit();
    }

    public void Dispose() => TitleScreen.Opened -= Notice;

    void Notice() => isTitleOpen = true;
}
