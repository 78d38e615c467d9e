namespace Porchlight.Desktop;

/// <summary>Measures frames, and holds them to the game's target rate where the display does not.</summary>
sealed class FramePacer
{
    const int UsualRate = 60;

    ulong frameStart = SDL_GetTicksNS();
    ulong nextFrame;

    /// <summary>Answers the seconds since the last frame began.</summary>
    public double BeginFrame()
    {
        var previous = frameStart;
        frameStart = SDL_GetTicksNS();
        return (double)(frameStart - previous) / SDL_NS_PER_SECOND;
    }

    public void WaitForNextFrame()
    {
        var now = SDL_GetTicksNS();
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : UsualRate;

        // A late frame is not made up for by rushing the following ones.
        nextFrame = Math.Max(now, nextFrame + (ulong)(SDL_NS_PER_SECOND / rate));
        SDL_DelayNS(nextFrame - now);
    }
}
