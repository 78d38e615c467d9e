using System.Runtime.CompilerServices;
using R3;

namespace Porchlight.Engine;

/// <summary>Main-thread timers. Observables run on <see cref="Game"/> unless they are given <see cref="Real"/>.</summary>
public static class Timers
{
    static readonly FrameTimeProvider game = new(() => Clock.ExactTime);
    static readonly FrameTimeProvider real = new(() => Clock.ExactRealTime);
    static readonly FrameTicker frames = new();

    /// <summary>Game time, which stands still while the time scale is 0.</summary>
    public static TimeProvider Game => game;

    public static TimeProvider Real => real;

    /// <summary>Calls an action once after some seconds of game time. Tie the result to an owner with <c>AddTo</c>.</summary>
    public static IDisposable After(float seconds, Action action) =>
        game.CreateTimer(_ => action(), null, TimeSpan.FromSeconds(MathF.Max(0, seconds)), Timeout.InfiniteTimeSpan);

    /// <summary>Calls an action again and again, the first time one period from now.</summary>
    public static IDisposable Every(float seconds, Action action) =>
        game.CreateTimer(_ => action(), null, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds));

    /// <summary>Like <see cref="Every"/>, whatever the time scale.</summary>
    public static IDisposable EveryReal(float seconds, Action action) =>
        real.CreateTimer(_ => action(), null, TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds));

    [ModuleInitializer]
    internal static void Install()
    {
        ObservableSystem.DefaultTimeProvider = game;
        ObservableSystem.DefaultFrameProvider = frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
    }

    internal static void Step()
    {
        game.Step();
        real.Step();
        frames.Step();
    }
}
