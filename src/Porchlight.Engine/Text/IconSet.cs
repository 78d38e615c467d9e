namespace Porchlight.Engine;

/// <summary>Pictures that text shows with a sprite tag, by their index or their name.</summary>
public sealed class IconSet(params (string Name, string SpritePath)[] icons) : Asset
{
    static readonly Dictionary<string, IconSet> named = [];

    public IconSet(string spritePath) : this((spritePath, spritePath)) { }

    /// <summary>Makes a set known to tags such as <c>&lt;sprite="coinIcon" index=0&gt;</c>.</summary>
    public static void Register(string name, IconSet set) => named[name] = set;

    public static IconSet Load(string name) =>
        named.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no icon set \"{name}\".");

    /// <summary>A missing icon is reported and left out, so that the text around it still shows.</summary>
    internal static Sprite? Resolve(IconName icon, IconSet? own)
    {
        var set = icon.Set is null ? own : named.GetValueOrDefault(icon.Set);

        // Each of a label's own icons also counts as a set of one picture.
        if ((set?.PathOf(icon) ?? (icon.Set is null ? null : own?.PathOf(icon with { Name = icon.Set }))) is { } path)
            return Sprite.Load(path);
        Log.Exception(new KeyNotFoundException($"There is no icon for {icon}."));
        return null;
    }

    string? PathOf(IconName icon) =>
        (icon.Name is null ? icons.ElementAtOrDefault(icon.Index) : Array.Find(icons, entry => entry.Name == icon.Name)).SpritePath;
}
