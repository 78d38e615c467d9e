namespace Porchlight.Engine;

/// <summary>A track tied to one living target.</summary>
readonly record struct BoundTrack(Channel Channel, Action<float> Sample);

/// <summary>The course of one property over a clip.</summary>
abstract class Track
{
    /// <summary>Adds the track's tie to each of its targets below the pose's object, in their order.</summary>
    public abstract void Bind(Pose pose, List<BoundTrack> bound);
}

/// <inheritdoc cref="Track"/>
sealed class Track<TTarget, T>(string path, AnimatedProperty<TTarget, T> property, Curve<T> curve) : Track where TTarget : class
{
    // Each clip that an effect or a chip plays is bound once for each copy of it, so a cascade binds hundreds: no queries here.
    public override void Bind(Pose pose, List<BoundTrack> bound)
    {
        var name = path.TrimEnd('?');
        var holder = name == "" ? pose.Root : pose.Root.FindChild(name);
        var before = bound.Count;
        if (holder is not null)
        {
            foreach (var target in property.Targets(holder))
            {
                var channel = pose.ChannelOf(target, property);
                bound.Add(new(channel, time => channel.Set(curve.At(time))));
            }
        }

        // Logged and not thrown: the clip's events must still fire, or whatever waits for them would hang.
        if (bound.Count == before && !path.EndsWith('?'))
            Log.Exception(new InvalidOperationException($"{pose.Root} has no {typeof(TTarget).Name} at \"{path}\" to animate."));
    }
}
