using System.Text;

namespace Porchlight.Core;

/// <summary>Shorthands on the engine's components.</summary>
public static class EngineExtensions
{
    /// <summary>Plays one of the takes through the audio service. An object without a source of its own stays silent.</summary>
    public static void PlayClip(this AudioSource? source, AudioClip[]? clips)
    {
        if (source.Exists() && clips is [_, ..])
            Manager.Find<AudioManager>()?.Play(clips);
    }

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    public static List<TResult> ConvertEach<T, TResult>(this IEnumerable<T> list, Func<T, TResult> converter) =>
        [.. list.Select(converter)];

    /// <summary>UTF-8 with a byte order mark; null for an empty text.</summary>
    public static byte[]? StringToBytes(this string? text) =>
        string.IsNullOrEmpty(text) ? null : [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text)];

    public static string BytesToString(this byte[]? bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes ?? []));
        return reader.ReadToEnd();
    }

    public static string ToV3String(this Vector3 v3) => $"{v3.X}, {v3.Y}, {v3.Z}";

    public static Vector3 ZeroY(this Vector3 v3) => v3 with { Y = 0 };

    public static Vector3 RotateAroundY(this Vector3 v3, Vector3 goV3) => v3 with { Y = goV3.Y };

    public static string ToStringParentHierarchy(this SceneObject? go) => go.Exists() ? go.NamesFromRoot(" > ") : "";

    public static void EnableColliders(this SceneObject go, bool enabled) =>
        go.FindAllInChildren<BoxCollider>().ForEach(collider => collider.Enabled = enabled);

    public static void EnableRenderers(this SceneObject go, bool enabled) =>
        go.FindAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = enabled);
}
