namespace Porchlight.Engine;

public enum TravelMode { Once, Loop, PingPong }

/// <summary>Moves its object along a spline while it is enabled and has one. To hold it back, author it disabled.</summary>
public sealed class SplineWalker : Component
{
    const float Tolerance = 1e-5f;

    float travelled;
    bool hasArrived;

    public Spline? Spline { get; set; }

    /// <summary>The time for the whole path, unless a <see cref="Speed"/> is set.</summary>
    public float Seconds { get; set; } = 1;

    /// <summary>World units a second.</summary>
    public float? Speed { get; set; }

    public Ease Ease { get; set; }
    public TravelMode Mode { get; set; }
    public bool UsesRealTime { get; set; }

    /// <summary>Turns the object's x axis into the direction of travel.</summary>
    public bool FacesTravel { get; set; }

    public bool ResetsAngleAtEnd { get; set; }

    /// <summary>The object's local scale over the progress.</summary>
    public Curve<float>? ScaleCurve { get; set; }

    /// <summary>Raised in a frame that reaches an end of the path.</summary>
    public Signal Completed { get; } = new();

    /// <summary>From 0 at the start to 1 at the end. Setting it lets a walker that has arrived go on from there.</summary>
    public float Progress
    {
        get => Mode switch
        {
            TravelMode.Loop => FloatMath.Repeat(travelled, 1),
            TravelMode.PingPong => FloatMath.PingPong(travelled, 1),
            _ => FloatMath.Clamp01(travelled),
        };
        set => (travelled, hasArrived) = (value, false);
    }

    /// <summary>Puts the object at the start of a spline, or of the one that it has, and sets off.</summary>
    public void Walk(Spline? spline = null)
    {
        (Spline, Progress, Enabled) = (spline ?? Spline, 0, true);
        if (Spline.Exists())
            Place(Spline);
    }

    protected override void OnUpdate()
    {
        if (hasArrived || !Spline.Exists())
            return;

        var legsBefore = (int)(travelled + Tolerance);
        var seconds = Speed is { } speed ? Spline.Length / speed : Seconds;
        travelled += seconds > 0 ? (UsesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime) / seconds : 1;
        hasArrived = Mode == TravelMode.Once && travelled >= 1 - Tolerance;
        if (hasArrived)
            travelled = 1;

        Place(Spline);
        if (hasArrived || (int)(travelled + Tolerance) > legsBefore)
            Completed.Raise();
    }

    void Place(Spline spline)
    {
        var t = spline.ParameterAt(Ease.At(Progress));
        Owner.Position = spline.PointAt(t);
        if (ScaleCurve is not null)
            Owner.LocalScale = new(ScaleCurve.At(Progress));

        var isReturning = Mode == TravelMode.PingPong && (int)travelled % 2 == 1;
        if (hasArrived && ResetsAngleAtEnd)
            Owner.Angle = 0;
        else if (FacesTravel)
            Owner.Angle = (spline.DirectionAt(t).XY() * (isReturning ? -1 : 1)).Heading();
    }
}
