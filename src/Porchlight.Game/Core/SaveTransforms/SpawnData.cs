namespace Porchlight.Core;

/// <summary>A rebuilt object that waits to be switched on, and the game time by which it should be.</summary>
public readonly record struct SpawnData(SceneObject spawnedObject, float maxSpawnTime)
{
    public const float DEFAULT_SPAWN_WAIT_TIME = 5;

    public static implicit operator SpawnData(SceneObject spawned) => new(spawned, Clock.Time + DEFAULT_SPAWN_WAIT_TIME);

    public static implicit operator SceneObject(SpawnData data) => data.spawnedObject;
}
