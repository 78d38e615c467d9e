namespace Porchlight.Core;

/// <summary>A clone of the <see cref="ObjectPoolManager"/>, which knows its way back.</summary>
public class ObjectPoolItem : Component
{
    public int id { get; private set; }

    public virtual void Init(int poolId)
    {
        Owner.Active = true;
        id = poolId;
    }

    public virtual void End()
    {
        if (!ObjectPoolManager.instance.Exists())
            return;
        ObjectPoolManager.instance.ReturnObject(id, this);
        Owner.Active = false;
    }
}
