namespace Porchlight.Render;

/// <summary>Keeps a pool for each effect template, by its name, so that a cascade makes no new objects.</summary>
public sealed class EffectPools : Singleton<EffectPools>
{
    const int PoolSize = 15;

    readonly Dictionary<string, SimplePool> pools = [];

    public bool HasEffect(IEffect template) => pools.ContainsKey(template.Owner.Name);

    public IEffect GetEffect(IEffect template)
    {
        if (!pools.TryGetValue(template.Owner.Name, out var pool))
            pools[template.Owner.Name] = pool = CreatePool(template);
        return pool.GetItem().Require<IEffect>();
    }

    /// <summary>Puts an effect away: into its pool here or its spawner pool, and otherwise destroys it.</summary>
    public void ReturnEffect(IEffect effect)
    {
        if (pools.TryGetValue(effect.Owner.Name, out var pool))
            pool.ReturnItem(effect.Owner);
        else
            effect.Despawn();
    }

    /// <summary>Plays a pooled effect at a place, in a chip colour if one is given.</summary>
    public IEffect Play(IEffect template, Vector3 position, ItemColor? color = null)
    {
        var effect = GetEffect(template);
        effect.Owner.Position = position;
        if (color is { } tint)
            effect.Repaint(tint);
        effect.Restart();
        effect.Play();
        return effect;
    }

    static SimplePool CreatePool(IEffect template)
    {
        var pool = SimplePool.CreatePool(template.Owner, PoolSize, static item => item.Require<IEffect>().Initialize());
        pool.Owner.KeepAcrossLoads();
        return pool;
    }
}
