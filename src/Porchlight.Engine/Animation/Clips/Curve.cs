using System.Runtime.CompilerServices;

namespace Porchlight.Engine;

/// <summary>A value that runs through keys and stays level before the first and after the last.</summary>
public sealed class Curve<T> : Asset
{
    readonly Keyframe<T>[] keys;
    readonly Func<T, T, float, T>? mix;

    /// <summary>Without a way to mix two values, the curve jumps from key to key.</summary>
    public Curve(Func<T, T, float, T>? mix, params Keyframe<T>[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time > pair.Second.Time))
            throw new ArgumentException("A curve needs at least one key, and its keys in the order of time.", nameof(keys));
        (this.mix, this.keys) = (mix, keys);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public T At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length || mix is null)
            return keys[Math.Max(0, next - 1)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return mix(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}

/// <summary>Makes the common kinds of <see cref="Curve{T}"/>.</summary>
public static class Curve
{
    public static Curve<float> Of(params Keyframe<float>[] keys) => new(float.Lerp, keys);

    public static Curve<Color> Of(params Keyframe<Color>[] keys) => new(Color.Lerp, keys);
}
