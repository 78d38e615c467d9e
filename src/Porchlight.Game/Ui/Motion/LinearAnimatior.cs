/*
 * Adds sine waves to an object's rotation, scale, position and opacity, each switched on by its
 * own flags. Creation records the starting pose as the offsets, and every frame then computes the
 * pose afresh from those offsets and one time value, so errors do not pile up. The vertical wave
 * is also published, which lets Filler follow it.
 */
using R3;

namespace Porchlight.Ui;

/// <summary>Sways an object's turn, size, place and opacity along sine waves, around the pose that it starts in.</summary>
public sealed class LinearAnimatior : Component
{
    public bool localTime;
    public bool realTime = true;
    /// <summary>
    /// Seconds fed to every wave. With localTime it accumulates from the value set here; otherwise
    /// each frame overwrites it with the shared clock, so objects with equal settings sway in step.
    /// </summary>
    public float time;

    public bool rotZ;
    /// <summary>
    /// Frequencies are in radians per second: 2 gives a full swing in about 3.14 seconds. This
    /// phase is added to the time before multiplying, so it counts in seconds, as does alphaPhase,
    /// while posXphase and posYphase are added afterwards and count in radians.
    /// </summary>
    public float rotZampl, rotZfreq, rotZoffset, rotZphase, rotZvelocity;

    public bool sizeX, sizeY, sizeZ;
    public float sizeXampl, sizeXfreq, sizeXoffset = 1;
    public float sizeYampl, sizeYfreq, sizeYoffset = 1;
    public float sizeZampl, sizeZfreq, sizeZoffset = 1;

    public bool posX, posY;
    public float posXampl, posXfreq, posXphase, posXoffset = 1;
    public float posYampl, posYfreq, posYphase, posYoffset = 1;

    public bool alpha;
    public float alphaAmpl, alphaFreq, alphaOffset, alphaPhase;

    readonly Subject<float> yUpdate = new();
    SpriteRenderer? sprite;
    Graphic? graphic;

    /// <summary>The vertical wave, from -1 to 1.</summary>
    public Observable<float> yValue => yUpdate;

    /// <summary>Takes the present pose as the middle of every wave.</summary>
    public void Recalculate()
    {
        (sizeXoffset, sizeYoffset, sizeZoffset) = (Owner.LocalScale.X, Owner.LocalScale.Y, Owner.LocalScale.Z);
        (posXoffset, posYoffset) = (Owner.LocalPosition.X, Owner.LocalPosition.Y);
        // Runs on creation too, so offsets configured beforehand for turn, size and place are
        // replaced by the pose.
        rotZoffset = Owner.LocalAngle;
        if (alpha)
            alphaOffset = sprite?.Alpha ?? graphic?.Alpha ?? alphaOffset;
    }

    /// <summary>
    /// An axis with zero amplitude is switched off and then keeps whatever scale it has. The middle
    /// of the wave is left as last recorded.
    /// </summary>
    public void SetScaleAnimation(Vector3 amplitude, Vector3 frequency)
    {
        (sizeX, sizeXampl, sizeXfreq) = (amplitude.X != 0, amplitude.X, frequency.X);
        (sizeY, sizeYampl, sizeYfreq) = (amplitude.Y != 0, amplitude.Y, frequency.Y);
        (sizeZ, sizeZampl, sizeZfreq) = (amplitude.Z != 0, amplitude.Z, frequency.Z);
    }

    protected override void OnCreated()
    {
        // Must come before Recalculate, which reads the starting opacity from these two.
        if (alpha)
            (sprite, graphic) = (Owner.Find<SpriteRenderer>(), Owner.Find<Graphic>());
        Recalculate();
    }

    protected override void OnUpdate()
    {
        // Comes first, so that all waves of a frame use the same time.
        AdvanceClock();
        // The velocity term adds a steady turn on top of the swing.
        if (rotZ)
            Owner.LocalEuler = new(0, 0, rotZoffset + MathF.Sin(rotZfreq * (rotZphase + time)) * rotZampl + rotZvelocity * time);
        if (sizeX || sizeY || sizeZ)
            SwaySize();
        if (posX || posY)
            SwayPlace();
        if (alpha)
            SwayOpacity();
    }

    void AdvanceClock()
    {
        if (localTime)
            time += realTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        else
            time = realTime ? Clock.RealTime : Clock.Time;
    }

    void SwaySize() => Owner.LocalScale = new(
        sizeX ? sizeXoffset + MathF.Sin(sizeXfreq * time) * sizeXampl : Owner.LocalScale.X,
        sizeY ? sizeYoffset + MathF.Sin(sizeYfreq * time) * sizeYampl : Owner.LocalScale.Y,
        sizeZ ? sizeZoffset + MathF.Sin(sizeZfreq * time) * sizeZampl : Owner.LocalScale.Z);

    void SwayPlace()
    {
        var place = Owner.LocalPosition;
        if (posX)
            place.X = posXoffset + MathF.Sin(posXphase + posXfreq * time) * posXampl;
        if (posY)
        {
            var wave = MathF.Sin(posYphase + posYfreq * time);
            place.Y = posYoffset + wave * posYampl;
            // Sends the bare sine without offset or amplitude, so listeners get -1 to 1 whatever
            // the height of the sway. Nothing is sent while posY is off.
            yUpdate.OnNext(wave);
        }

        Owner.LocalPosition = place;
    }

    void SwayOpacity()
    {
        var opacity = alphaOffset + MathF.Sin(alphaFreq * (alphaPhase + time)) * alphaAmpl;
        sprite?.Alpha = opacity;
        graphic?.Alpha = opacity;
    }
}
