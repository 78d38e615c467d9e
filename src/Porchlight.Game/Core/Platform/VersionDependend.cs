namespace Porchlight.Core;

/// <summary>Engine look-ups whose form has changed before and may again, kept in one place so that callers need not follow.</summary>
public static class VersionDependend
{
    /// <summary>The identifier of the installed game, as the policy page and the backend's form signatures name it.</summary>
    public static string applicationBundleIdentifier => Application.Identifier;

    /// <summary>How long an emitter emits, in seconds.</summary>
    public static float GetParticleSystemDuration(ParticleEmitter system) => system.Duration;

    /// <summary>A child by its name or its path below <paramref name="t"/>; null when there is none.</summary>
    public static SceneObject? FindTransform(SceneObject t, string childName) => t.FindChild(childName);
}
