namespace Porchlight.Engine;

/// <summary>A value at a time, written <c>(time, value)</c> or <c>(time, value, ease)</c>. The ease leads up to this key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>Two numbers at a time, written <c>(time, x, y)</c> or <c>(time, x, y, ease)</c>.</summary>
public readonly record struct PointKeyframe(float Time, float X, float Y, Ease Ease = Ease.InOutSine)
{
    internal Keyframe<float> AlongX => new(Time, X, Ease);
    internal Keyframe<float> AlongY => new(Time, Y, Ease);

    public static implicit operator PointKeyframe((float Time, float X, float Y) key) => new(key.Time, key.X, key.Y);

    public static implicit operator PointKeyframe((float Time, float X, float Y, Ease Ease) key) => new(key.Time, key.X, key.Y, key.Ease);
}
