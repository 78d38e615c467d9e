namespace Porchlight.Engine;

/// <summary>A named set of sprites that is not part of the game's own content, and has to be supplied when it is first needed.</summary>
public sealed class SpriteAtlas(string name, IReadOnlyList<Sprite> sprites) : Asset
{
    static readonly Dictionary<string, SpriteAtlas> registered = [];

    /// <summary>Asks for the atlas with a tag. A supplier that has it, now or later, hands it to the callback.</summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested;

    public static event Action<SpriteAtlas>? Registered;

    public string Name => name;

    /// <summary>Calls back at once for a known atlas, and never for one that cannot be supplied.</summary>
    public static void Get(string tag, Action<SpriteAtlas> onReady)
    {
        if (registered.TryGetValue(tag, out var known))
        {
            onReady(known);
            return;
        }

        Requested?.Invoke(tag, atlas =>
        {
            if (registered.TryAdd(tag, atlas))
                Registered?.Invoke(atlas);
            onReady(registered[tag]);
        });
    }

    public Sprite? Find(string spriteName) => sprites.FirstOrDefault(sprite => sprite.Name == spriteName);
}
