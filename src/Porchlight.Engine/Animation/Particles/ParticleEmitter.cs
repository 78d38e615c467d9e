using System.Runtime.CompilerServices;

namespace Porchlight.Engine;

/// <summary>Lets out small pictures in bursts and at a rate. Switching it or its object off removes them.</summary>
public sealed partial class ParticleEmitter : EffectRenderer
{
    readonly List<Particle> particles = [];
    RandomStream? ownChance;
    double now;
    double played;
    float owed;

    public int Count => particles.Count;
    public bool IsEmitting { get; private set; }

    /// <summary>True until emission has ended and the last particle has died.</summary>
    public bool IsPlaying => IsEmitting || Count > 0;

    /// <summary>The longest that one cycle can take to play out.</summary>
    public float TotalSeconds => Duration + Lifetime.Max;

    /// <summary>Starts a cycle from its beginning. Living particles stay.</summary>
    public void Play()
    {
        (IsEmitting, played, owed) = (true, 0, 0);
        ownChance = Seed is { } seed ? new(seed) : null;
    }

    /// <summary>Ends the emission and lets the particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    /// <summary>Lets out particles now, playing or not.</summary>
    public void Emit(int count)
    {
        // Room for a whole burst at once, instead of a list that doubles its way there.
        particles.EnsureCapacity(Math.Min(Count + count, MostParticles));
        for (var i = 0; i < count && Count < MostParticles; i++)
            particles.Add(NewParticle(ownChance ?? Chance.Particles));
    }

    /// <summary>Lets time pass for this emitter, on top of the frame's.</summary>
    public void Simulate(float seconds)
    {
        now += seconds;
        RemoveDead();
        if (IsEmitting && seconds > 0)
            RunCycle(seconds);
    }

    internal Vector2 WorldPositionOf(int index) => Placement(particles[index], Owner.LocalToWorld.Flattened(), UnitsPerPixel).Translation;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    private protected override void OnSimulate() => Simulate(DeltaTime);

    // The particles' loop runs for thousands of sprites a frame from the first big burst on, the heaviest frames of a game: it is
    // compiled at its best at once (ahead, with the rest of the drawing) instead of first quickly and again in the middle of them;
    // so are what it calls for each particle: its placement, the curves, the painter's batching and the pictures' raster lookups.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override void Draw(Painter painter, Matrix3x2 worldToView, Color tint)
    {
        var (space, unit) = (Owner.LocalToWorld.Flattened(), UnitsPerPixel);
        foreach (var particle in particles)
        {
            var life = (float)(now - particle.Birth) / particle.Lifetime;
            var sprite = particle.Sprite ?? Sprite.White;
            var size = sprite.Size * (particle.Size * (SizeOverLife?.At(life) ?? 1) / sprite.Size.X);
            var color = tint * particle.Color * (ColorOverLife?.At(life) ?? Color.White);
            color.A *= AlphaOverLife?.At(life) ?? 1;

            painter.BatchSprite(Placement(particle, space, unit) * worldToView, sprite, new(-size * sprite.Pivot, size), color, Material, Additive);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Matrix3x2 Placement(in Particle particle, in Matrix3x2 ownSpace, float unit)
    {
        var age = (float)(now - particle.Birth);
        var angle = particle.Angle + particle.Spin * age + (FacesTravel ? particle.VelocityAt(age, Drag).Heading() : 0);
        var placement = Matrix3x2.CreateRotation(angle * FloatMath.Deg2Rad) with { Translation = particle.PositionAt(age, Drag) };
        return placement * Matrix3x2.CreateScale(unit) * (InWorldSpace ? particle.Space : ownSpace);
    }

    void RemoveDead()
    {
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            if (now - particles[i].Birth < particles[i].Lifetime)
                particles[kept++] = particles[i];
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }

    void RunCycle(float seconds)
    {
        var before = played;
        played += seconds;
        IsEmitting = IsLooping || played <= Duration;
        if (!EmissionEnabled)
            return;

        foreach (var burst in Bursts)
            Emit(burst.Count * (TimesFired(burst, played) - TimesFired(burst, before)));

        owed += Rate * (IsEmitting ? seconds : (float)(Duration - before));
        Emit((int)owed);
        owed %= 1;
    }

    int TimesFired(Burst burst, double time) =>
        time <= burst.Time ? 0 : IsLooping && Duration > 0 ? (int)Math.Ceiling((time - burst.Time) / Duration) : 1;

    Particle NewParticle(RandomStream chance)
    {
        var direction = Vectors.FromHeading(Direction.Draw(chance));
        return new(
            Birth: now,
            Lifetime: Lifetime.Draw(chance),
            Space: Owner.LocalToWorld.Flattened(),
            Origin: Area * new Vector2(chance.Value - 0.5f, chance.Value - 0.5f) + direction * Radius.Draw(chance),
            Velocity: direction * Speed.Draw(chance),
            Gravity: Vectors.FromHeading(-90 - Owner.Angle) * Gravity,
            Size: Size.Draw(chance),
            Angle: Angle.Draw(chance),
            Spin: Spin.Draw(chance),
            Color: Colors.Length > 0 ? chance.Pick(Colors) : Color.White,
            Sprite: Sprites.Length > 0 ? chance.Pick(Sprites) : null);
    }
}
