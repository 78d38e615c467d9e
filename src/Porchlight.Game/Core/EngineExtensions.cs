namespace Porchlight.Core;

/// <summary>Shorthands on the engine's components.</summary>
public static partial class EngineExtensions
{
    /// <summary>Plays one of the takes through the audio service. An object without a source of its own stays silent.</summary>
    public static void PlayClip(this AudioSource? source, AudioClip[]? clips)
    {
        if (source.Exists() && clips is [_, ..])
            Manager.Find<AudioManager>()?.Play(clips);
    }
}
