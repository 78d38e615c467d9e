/*
 * Lends out clones and takes them back: Spawn reuses an available one or copies the template, and
 * Despawn switches it off and stacks it. SpawnedObjects lists the clones whether lent or not,
 * which lets DespawnAll reach them.
 */
namespace Porchlight.Core;

/// <summary>The reusable clones of one template. The one given back last is handed out first.</summary>
public sealed class SpawnerPool(string poolName, SceneObject objToSpawn)
{
    public string PoolName { get; } = poolName;
    public SceneObject SpawnObj { get; } = objToSpawn;
    public Stack<SceneObject> AvailableObjects { get; } = [];

    /// <summary>Every clone ever made, even if it has been destroyed since.</summary>
    public List<SceneObject> SpawnedObjects { get; } = [];

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Action<SceneObject>? spawnedAction = null)
    {
        var instance = TakeAvailable() ?? MakeNew();
        (instance.Position, instance.Rotation, instance.Active) = (position, rotation, true);
        instance.Spawn(instance.Parent);
        spawnedAction?.Invoke(instance);
        return instance;
    }

    /// <summary>
    /// All are spawned before any is given back, or each Spawn would take the same clone again.
    /// Clones already available count: with two waiting, Prespawn(3) makes one more.
    /// </summary>
    public void Prespawn(int count) => DespawnList([.. Enumerable.Range(0, count).Select(_ => Spawn(Vector3.Zero, Quaternion.Identity))]);

    public void Despawn(SceneObject? go)
    {
        // A clone stacked twice would be handed to two users at once.
        if (!go.Exists() || AvailableObjects.Contains(go))
            return;
        AvailableObjects.Push(go);
        go.Active = false;
    }

    public void DespawnList(List<SceneObject>? list) => list?.ForEach(Despawn);

    public void DespawnAll() => DespawnList([.. SpawnedObjects]);

    public void ClearPool()
    {
        DespawnAll();
        AvailableObjects.Clear();
        SpawnedObjects.Clear();
    }

    public List<SceneObject> GetActiveSpawns() => SpawnedObjects.FindAll(instance => instance.Exists() && instance.Active);

    SceneObject? TakeAvailable()
    {
        // Clones destroyed while they waited are dropped here.
        while (AvailableObjects.TryPop(out var instance))
        {
            if (instance.Exists())
                return instance;
        }

        return null;
    }

    SceneObject MakeNew()
    {
        // Spawner.Despawn cuts the name before " (" to find the pool, so "Crate (0)" leads to
        // "Crate"; keep this format.
        SpawnedObjects.Add(SpawnObj.Copy().Named($"{PoolName} ({SpawnedObjects.Count})"));
        return SpawnedObjects[^1];
    }
}
