namespace Porchlight.Render;

/// <summary>An effect made of the emitters on and below its object. They are switched off between plays, and then cost nothing.</summary>
public class ParticleEffect : IEffect
{
    readonly List<ParticleEmitter> systems = [];
    float deathTime;

    public override bool IsComplete() => Clock.Time >= deathTime;

    public override void Launch()
    {
        PlaySound(destroy);
        systems.Clear();
        Owner.CollectInChildren(systems, includeInactive: true);

        var seed = Chance.Particles.NextSeed();
        var longest = 0f;
        foreach (var system in systems)
        {
            longest = MathF.Max(longest, system.TotalSeconds);
            if (system.IsPlaying)
                continue;
            (system.Seed, system.Enabled) = (seed, true);
            system.Play();
        }

        deathTime = Clock.Time + longest;
    }

    protected override void OnFinished()
    {
        foreach (var system in systems)
            system.Enabled = false;
    }
}
