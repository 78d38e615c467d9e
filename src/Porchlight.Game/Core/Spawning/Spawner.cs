namespace Porchlight.Core;

/// <summary>Hands out pooled clones, and finds the pool of one that comes back by its name.</summary>
public static class Spawner
{
    static readonly Dictionary<string, SpawnerPool> PoolList = [];

    public static SceneObject CreateSpawn(
        SceneObject go, Vector3 position, Quaternion rotation, string? poolName = null, Action<SceneObject>? spawnedAction = null) =>
        PoolFor(poolName ?? go.Name, go).Spawn(position, rotation, spawnedAction);

    public static void Prespawn(SceneObject go, int count) => PoolFor(go.Name, go).Prespawn(count);

    /// <summary>An object that belongs to no pool is destroyed.</summary>
    public static void Despawn(SceneObject go)
    {
        if (go.Name.LastIndexOf('(') is > 0 and var bracket && PoolList.TryGetValue(go.Name[..(bracket - 1)], out var pool))
            pool.Despawn(go);
        else
            go.Destroy();
    }

    static SpawnerPool PoolFor(string name, SceneObject template) =>
        PoolList.GetValueOrDefault(name) ?? (PoolList[name] = SpawnerBreeder.Get(template.Name) ?? SpawnerBreeder.Create(name, template));
}
