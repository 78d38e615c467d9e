namespace Porchlight.Engine;

/// <summary>
/// A motion that any number of objects can share: tracks and events over some seconds. Tracks name their object by its path below
/// the animated one; "" is that object itself, and a path that ends in "?" may be missing. Moves and turns are offsets from the
/// rest pose and scales and fades are multiples of it, so one clip fits any template.
/// </summary>
public sealed partial class AnimationClip(string name, float length) : Asset
{
    public string Name => name;
    public float Length => length;
    public bool IsLooping { get; private set; }

    internal List<Track> Tracks { get; } = [];
    internal List<(float Time, Action<SceneObject> Call)> Events { get; } = [];

    public AnimationClip Looping()
    {
        IsLooping = length > 0;
        return this;
    }

    /// <summary>Calls a component of the animated object. No frame is so long that it skips an event.</summary>
    public AnimationClip Event<T>(float time, Action<T> call) where T : class => Event(time, target => call(target.Require<T>()));

    /// <summary>Hands the animated object to a call. A time beyond the clip counts as its end.</summary>
    public AnimationClip Event(float time, Action<SceneObject> call)
    {
        time = Math.Clamp(time, 0, length);
        Events.Insert(Events.FindLastIndex(other => other.Time <= time) + 1, (time, call));
        return this;
    }

    public AnimationClip AtEnd<T>(Action<T> call) where T : class => Event(length, call);

    /// <summary>Takes over the tracks and events of another clip, which stays as it is.</summary>
    public AnimationClip Including(AnimationClip other)
    {
        Tracks.AddRange(other.Tracks);
        other.Events.ForEach(taken => Event(taken.Time, taken.Call));
        return this;
    }

    public override string ToString() => name;
}
