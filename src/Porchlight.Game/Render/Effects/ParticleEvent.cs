namespace Porchlight.Render;

/// <summary>Lets the events of a clip drive an emitter.</summary>
public sealed class ParticleEvent : Component
{
    public required ParticleEmitter particles;

    public void ParticleEmitOnce(int count) => particles.Emit(count);

    public void ParticleStartEmit() => particles.EmissionEnabled = true;

    public void ParticleStopEmit() => particles.EmissionEnabled = false;
}
