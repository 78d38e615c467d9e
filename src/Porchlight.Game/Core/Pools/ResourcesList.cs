namespace Porchlight.Core;

/// <summary>Templates in a fixed order, each built only when it is asked for.</summary>
public sealed class ResourcesList(IReadOnlyList<string> resources) : Asset
{
    public bool loadLastLevel { get; init; }

    public int GetLength() => resources.Count;

    public SceneObject? LoadAt(int index) => resources.ElementAtOrDefault(index) is { Length: > 0 } path ? Templates.TryLoad(path) : null;
}
