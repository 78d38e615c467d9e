namespace Porchlight.Core;

/// <summary>The base of a component that takes <see cref="howMuchToSpawn"/> objects of one id from the pool; the kinds fill in how.</summary>
public class ObjectPoolSpawnerBase : Component
{
    public int idToSpawn;
    public int howMuchToSpawn;

    public virtual void Init() { }

    public virtual void Spawn() { }
}
