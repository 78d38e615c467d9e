namespace Porchlight.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Each particle takes one of these; without any it is a plain square.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these; without any it is white.</summary>
    public Color[] Colors { get; set; } = [];

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>The seconds of one cycle of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool IsLooping { get; set; }

    /// <summary>While off, the cycle runs on but neither the rate nor the bursts let anything out.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Burst[] Bursts { get; set; } = [];
    public int MostParticles { get; set; } = 500;

    /// <summary>Gives the emitter a chance of its own from the next <see cref="Play"/> on, so that it looks the same each time.</summary>
    public int? Seed { get; set; }

    /// <summary>Leaves particles behind when the object moves.</summary>
    public bool InWorldSpace { get; set; }

    /// <summary>The box around the object in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far along its direction a particle starts.</summary>
    public Spread Radius { get; set; }

    /// <summary>In degrees counter-clockwise from the right.</summary>
    public Spread Direction { get; set; } = (0, 360);

    public Spread Lifetime { get; set; } = 1;
    public Spread Speed { get; set; }

    /// <summary>The pull downwards, in pixels a second squared. A negative one lifts.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle: at 1, to about a third in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The width; the height follows from the sprite.</summary>
    public Spread Size { get; set; } = 20;

    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Turns each particle's x axis into its direction of flight, as for sparks.</summary>
    public bool FacesTravel { get; set; }

    /// <summary>A factor, from birth at 0 to death at 1.</summary>
    public Curve<float>? SizeOverLife { get; set; }

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve<float>? AlphaOverLife { get; set; }

    /// <inheritdoc cref="SizeOverLife"/>
    public Curve<Color>? ColorOverLife { get; set; }
}
