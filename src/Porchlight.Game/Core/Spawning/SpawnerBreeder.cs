/*
 * Holds one pool per name for Spawner: Create returns a pool that already exists and then ignores
 * obj. Removing a pool only drops this reference and leaves its clones alone.
 */
namespace Porchlight.Core;

/// <summary>Makes pools and keeps them by name.</summary>
public static class SpawnerBreeder
{
    static readonly Dictionary<string, SpawnerPool> SpawnPoolDict = [];

    public static SpawnerPool? Get(string poolName) => SpawnPoolDict.GetValueOrDefault(poolName);

    public static SpawnerPool Create(string poolName, SceneObject obj) => Get(poolName) ?? (SpawnPoolDict[poolName] = new(poolName, obj));

    public static void Remove(string poolName) => SpawnPoolDict.Remove(poolName);

    public static void RemoveAll() => SpawnPoolDict.Clear();
}
