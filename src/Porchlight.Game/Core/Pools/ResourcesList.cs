namespace Porchlight.Core;

/// <summary>Resources in a fixed order, by their paths, each loaded only when it is asked for. A blank path keeps a place empty.</summary>
public sealed class ResourcesList(IReadOnlyList<string> resources, Func<string, object?> load) : Asset
{
    public IReadOnlyList<string> resources { get; } = resources;

    public bool loadLastLevel { get; init; }

    /// <summary>A list of template paths.</summary>
    public static ResourcesList OfTemplates(IReadOnlyList<string> paths) => new(paths, Templates.TryLoad);

    /// <summary>Counts the blank entries too.</summary>
    public int GetLength() => resources.Count;

    /// <summary>Null for an index outside the list, a blank entry or a path that holds nothing.</summary>
    public object? LoadAt(int index) => resources.ElementAtOrDefault(index) is { Length: > 0 } path ? load(path) : null;
}
