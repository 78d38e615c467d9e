namespace Porchlight.Core;

/// <summary>Lets far-away code find an object by a text, from the moment it enters the world, active or not.</summary>
public sealed class ObjectTag : Component
{
    static readonly Dictionary<string, List<SceneObject>> objects = [];

    public string tag = "";

    public static List<SceneObject> Get(string tag) => [.. Living(tag)];

    public static SceneObject? GetFirst(string tag) => Living(tag) is [var first, ..] ? first : null;

    public static SceneObject? GetRandom(string tag) => Living(tag) is [_, ..] tagged ? Chance.Play.Pick(tagged) : null;

    protected override void OnJoined() => Living(tag).Add(Owner);

    // Pruned here, since an object that never was active gets no hook when it is destroyed.
    static List<SceneObject> Living(string tag)
    {
        if (!objects.TryGetValue(tag, out var tagged))
            objects[tag] = tagged = [];
        tagged.RemoveAll(static candidate => candidate.IsDestroyed);
        return tagged;
    }
}
