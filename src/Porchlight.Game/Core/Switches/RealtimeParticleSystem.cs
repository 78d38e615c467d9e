namespace Porchlight.Core;

/// <summary>Keeps the particles on and below its object going whatever the time scale.</summary>
public sealed class RealtimeParticleSystem : Component
{
    protected override void OnCreated() => Owner.FindAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.UsesRealTime = true);
}
