/*
 * Reads a switch, a frame rate, a view distance and a field of view from the configuration.
 */
namespace Porchlight.App;

/// <summary>Limits for the quality of the picture.</summary>
public sealed class EngineSettingsModule : ModelModule
{
    static readonly Setting<int> keyEnable = new("engine.enable", 1);
    static readonly Setting<int> keyMinTargetFps = new("engine.mintargetfps", 23);
    static readonly Setting<int> keyViewDistance = new("engine.defaultviewdistance", 90);
    static readonly Setting<int> keyFov = new("engine.default.fov", 70);

    /// <summary>
    /// Passes 0 as the fallback instead of the setting's own 1, and accepts exactly 1: a value of 2
    /// counts as off.
    /// </summary>
    public bool GetEnableEngineSettings() => Read(keyEnable.Key, 0) == 1;
    public int GetEngineMinTargetFPS() => Read(keyMinTargetFps);
    public int GetEngineDefaultViewDistance() => Read(keyViewDistance);
    public int GetEngineDefaultFov() => Read(keyFov);
}
