namespace Porchlight.Core;

/// <summary>Destroys its object after a delay, or after one cycle of its particles.</summary>
public sealed class DestroyAfter() : TimedBehaviour(realtime: true)
{
    public float delay = 1;
    public bool afterAttachedParticlesDuration;

    float activationTime = float.MaxValue;

    protected override void OnCreated()
    {
        if (afterAttachedParticlesDuration && Owner.FindInChildren<ParticleEmitter>() is { } particles)
            delay = VersionDependend.GetParticleSystemDuration(particles);
        activationTime = Now + delay;
    }

    protected override void OnUpdate()
    {
        if (Now > activationTime)
            Owner.Destroy();
    }
}
