namespace Porchlight.Engine;

// Each track comes in two forms: from one value to another between "start" and "end" (the whole clip unless stated), or through keys.
// A track holds its first and last value outside its keys, so several moves of one property belong in one track.
public sealed partial class AnimationClip
{
    public AnimationClip Move(string path, params PointKeyframe[] keys) =>
        AddPair(path, AnimatedProperties.X, AnimatedProperties.Y, keys);

    public AnimationClip Move(
        string path, (float X, float Y) from, (float X, float Y) to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        AddPair(path, AnimatedProperties.X, AnimatedProperties.Y, from, to, ease, start, end);

    public AnimationClip MoveX(string path, params Keyframe<float>[] keys) => Add(path, AnimatedProperties.X, keys);

    public AnimationClip MoveX(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        MoveX(path, Between(from, to, ease, start, end));

    public AnimationClip MoveY(string path, params Keyframe<float>[] keys) => Add(path, AnimatedProperties.Y, keys);

    public AnimationClip MoveY(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        MoveY(path, Between(from, to, ease, start, end));

    public AnimationClip Scale(string path, params Keyframe<float>[] keys) => ScaleX(path, keys).ScaleY(path, keys);

    public AnimationClip Scale(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        Scale(path, Between(from, to, ease, start, end));

    /// <summary>Scales width and height separately.</summary>
    public AnimationClip Squash(string path, params PointKeyframe[] keys) =>
        AddPair(path, AnimatedProperties.ScaleX, AnimatedProperties.ScaleY, keys);

    public AnimationClip Squash(
        string path, (float X, float Y) from, (float X, float Y) to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        AddPair(path, AnimatedProperties.ScaleX, AnimatedProperties.ScaleY, from, to, ease, start, end);

    public AnimationClip ScaleX(string path, params Keyframe<float>[] keys) => Add(path, AnimatedProperties.ScaleX, keys);

    public AnimationClip ScaleX(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        ScaleX(path, Between(from, to, ease, start, end));

    public AnimationClip ScaleY(string path, params Keyframe<float>[] keys) => Add(path, AnimatedProperties.ScaleY, keys);

    public AnimationClip ScaleY(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        ScaleY(path, Between(from, to, ease, start, end));

    /// <summary>In degrees, counter-clockwise.</summary>
    public AnimationClip Turn(string path, params Keyframe<float>[] keys) => Add(path, AnimatedProperties.Angle, keys);

    public AnimationClip Turn(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        Turn(path, Between(from, to, ease, start, end));

    /// <summary>Fades the object and all below it: through its canvas group if it has one, otherwise picture by picture.</summary>
    public AnimationClip Fade(string path, params Keyframe<float>[] keys) => Add(path, AnimatedProperties.Alpha, keys);

    public AnimationClip Fade(string path, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        Fade(path, Between(from, to, ease, start, end));

    /// <summary>Sets the colour of the object's own picture or text, alpha included.</summary>
    public AnimationClip Tint(string path, params Keyframe<Color>[] keys) => Add(path, AnimatedProperties.Tint, keys);

    public AnimationClip Tint(string path, Color from, Color to, Ease ease = Ease.Linear, float start = 0, float? end = null) =>
        Tint(path, Between(from, to, ease, start, end));

    public AnimationClip Active(string path, params Keyframe<bool>[] keys) => Add(path, AnimatedProperties.Active, keys);

    /// <summary>Keeps an object switched on or off for the whole clip.</summary>
    public AnimationClip Active(string path, bool active) => Active(path, (0, active));

    /// <summary>Swaps the picture at each key.</summary>
    public AnimationClip Sprite(string path, params Keyframe<Sprite?>[] keys) => Add(path, AnimatedProperties.Picture, keys);

    /// <summary>Shows the named pictures one after another, each for an equal share of the clip.</summary>
    public AnimationClip Frames(string path, params string[] sprites) =>
        Sprite(path, [.. sprites.Select((sprite, i) => new Keyframe<Sprite?>(Length * i / sprites.Length, Engine.Sprite.Load(sprite)))]);

    /// <summary>Drives any number of a component: <c>Track&lt;Image&gt;("Bar", (bar, v) => bar.FillAmount = v, 0, 1)</c>.</summary>
    public AnimationClip Track<T>(string path, Action<T, float> set, params Keyframe<float>[] keys) where T : class =>
        Track(path, set, Curve.Of(keys));

    public AnimationClip Track<T>(
        string path, Action<T, float> set, float from, float to, Ease ease = Ease.Linear, float start = 0, float? end = null)
        where T : class =>
        Track(path, set, Between(from, to, ease, start, end));

    /// <summary>Drives a value of any type.</summary>
    public AnimationClip Track<T, TValue>(string path, Action<T, TValue> set, Curve<TValue> curve) where T : class
    {
        Tracks.Add(new Track<T, TValue>(path, new(holder => holder.FindAll<T>().Take(1), set), curve));
        return this;
    }

    AnimationClip Add<TTarget, T>(string path, AnimatedProperty<TTarget, T> property, Keyframe<T>[] keys) where TTarget : class
    {
        Tracks.Add(new Track<TTarget, T>(path, property, new(property.Mix, keys)));
        return this;
    }

    // A point's track is two tracks, one a property along each axis.
    AnimationClip AddPair(
        string path, AnimatedProperty<SceneObject, float> alongX, AnimatedProperty<SceneObject, float> alongY, PointKeyframe[] keys) =>
        Add(path, alongX, [.. keys.Select(key => key.AlongX)]).Add(path, alongY, [.. keys.Select(key => key.AlongY)]);

    AnimationClip AddPair(
        string path, AnimatedProperty<SceneObject, float> alongX, AnimatedProperty<SceneObject, float> alongY, (float X, float Y) from,
        (float X, float Y) to, Ease ease, float start, float? end) =>
        Add(path, alongX, Between(from.X, to.X, ease, start, end)).Add(path, alongY, Between(from.Y, to.Y, ease, start, end));

    Keyframe<T>[] Between<T>(T from, T to, Ease ease, float start, float? end) => [new(start, from), new(end ?? Length, to, ease)];
}
