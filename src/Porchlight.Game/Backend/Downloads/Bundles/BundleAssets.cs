using System.Runtime.CompilerServices;

namespace Porchlight.Backend;

/// <summary>Turns the files of a bundle into pictures, data and templates.</summary>
public static class BundleAssets
{
    static readonly ConditionalWeakTable<Bundle, Dictionary<(string File, Type Type), object?>> made = [];

    /// <summary>
    /// A file as a <see cref="Sprite"/> (.svg, .png, .jpg), a template (<see cref="SceneObject"/>, .template), a text, bytes or
    /// any other record (.json). The name may leave out leading folders and the extension. Every caller gets the same object,
    /// or null when there is no such file or it does not hold such a thing.
    /// </summary>
    public static T? LoadAsset<T>(this Bundle bundle, string name) where T : class =>
        FindFile<T>(bundle, name) is { } file ? Load<T>(bundle, file) : null;

    /// <summary>Like <see cref="LoadAsset{T}"/>, for what the bundle must have.</summary>
    public static T Require<T>(this Bundle bundle, string name) where T : class =>
        bundle.LoadAsset<T>(name) ?? throw new MissingResourceException(name);

    /// <summary>The assets of a type in and below a folder, in the order of their names. A sprite is named after its file.</summary>
    public static List<T> LoadAllAssets<T>(this Bundle bundle, string folder = "") where T : class =>
    [
        .. bundle.Names
            .Where(file => Holds<T>(file) && (folder.Length == 0 || file.StartsWith($"{folder}/", StringComparison.OrdinalIgnoreCase)))
            .Select(file => Load<T>(bundle, file))
            .OfType<T>(),
    ];

    static string? FindFile<T>(Bundle bundle, string name) =>
        bundle.Names.Where(file => Holds<T>(file) && (IsNamed(file, name) || IsNamed(Path.ChangeExtension(file, null), name)))
            .MinBy(file => file.Length);

    static bool IsNamed(string path, string name) =>
        path.EndsWith(name, StringComparison.OrdinalIgnoreCase) && (path.Length == name.Length || path[^(name.Length + 1)] == '/');

    static bool Holds<T>(string file) => typeof(T) == typeof(byte[]) || Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".svg" or ".png" or ".jpg" => typeof(T) == typeof(Sprite),
        BundleTemplates.Extension => typeof(T) == typeof(SceneObject) || typeof(T) == typeof(string),
        ".json" => typeof(T) != typeof(Sprite) && typeof(T) != typeof(SceneObject),
        _ => typeof(T) == typeof(string),
    };

    static T? Load<T>(Bundle bundle, string file) where T : class
    {
        var assets = made.GetOrCreateValue(bundle);
        if (!assets.TryGetValue((file, typeof(T)), out var asset))
            assets[(file, typeof(T))] = asset = Make<T>(bundle, file);

        return (T?)asset;
    }

    static object? Make<T>(Bundle bundle, string file) where T : class =>
        typeof(T) == typeof(Sprite) ? Sprite.Decode(Path.GetFileNameWithoutExtension(file), bundle.ReadBytes(file))
        : typeof(T) == typeof(SceneObject) ? BundleTemplates.Build(bundle, file)
        : typeof(T) == typeof(byte[]) ? bundle.ReadBytes(file)
        : typeof(T) == typeof(string) ? bundle.ReadText(file)
        : ServerJson.Read<T>(bundle.ReadText(file));
}
