namespace Porchlight.Render;

// TODO(Render): the pools.
/// <summary>Keeps a pool of instances for each effect template.</summary>
public sealed class EffectPools : Singleton<EffectPools>
{
    public bool HasEffect(IEffect template) => true;

    public IEffect GetEffect(IEffect template) => template.CloneOwner();
}
