namespace Porchlight.Render;

/// <summary>Base of the flights that draw a speed and a sideways offset by chance, so that no two take the same way.</summary>
public abstract class CurvedFlight : StrikeEffect
{
    public FloatRange speed = 1;
    public FloatRange offsetDistace = 0;

    /// <summary>In degrees, counter-clockwise from the right.</summary>
    public FloatRange offsetAngle = new(0, 360);

    protected float _speed { get; private set; }
    protected Vector3 offset { get; set; }

    public override void Initialize()
    {
        _speed = Draw(speed);
        offset = (Vectors.FromHeading(Draw(offsetAngle)) * Draw(offsetDistace)).WithZ();
        base.Initialize();
    }

    // The length of a flight decides when chips fall, so this is the chance of play and not that of particles.
    static float Draw(FloatRange range) => range.Lerp(Chance.Play.Value);
}
