/*
 * Forwards to Spawner, so that a template can be spawned and its clone given back by calls on the
 * objects themselves. Without a poolName, the template's Name picks the pool.
 */
namespace Porchlight.Core;

/// <summary>The <see cref="Spawner"/>, called on a template or an instance.</summary>
public static class SpawningExtensions
{
    public static SceneObject Spawn(
        this SceneObject go, Vector3 position, Quaternion rotation, string? poolName = null, Action<SceneObject>? spawnedAction = null) =>
        Spawner.CreateSpawn(go, position, rotation, poolName, spawnedAction);

    public static void Despawn(this SceneObject go) => Spawner.Despawn(go);

    public static void PreSpawn(this SceneObject go, int count) => Spawner.Prespawn(go, count);
}
