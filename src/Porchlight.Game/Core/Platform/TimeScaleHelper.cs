namespace Porchlight.Core;

/// <summary>Sets the speed of game time, and keeps the fixed steps as frequent in real time as they were.</summary>
public static class TimeScaleHelper
{
    const float UsualFixedStep = 0.02f;

    /// <summary>The last scale that was set here, which other code may since have overridden on the clock.</summary>
    public static float value
    {
        get;
        set => (field, Clock.TimeScale, Clock.FixedStep) = (value, value, UsualFixedStep * value);
    } = 1;
}
