namespace Porchlight.Engine;

/// <summary>A track tied to one living target.</summary>
readonly record struct BoundTrack(Channel Channel, Action<float> Sample);

/// <summary>The course of one property over a clip.</summary>
abstract class Track
{
    public abstract IEnumerable<BoundTrack> Bind(Pose pose);
}

/// <inheritdoc cref="Track"/>
sealed class Track<TTarget, T>(string path, AnimatedProperty<TTarget, T> property, Curve<T> curve) : Track where TTarget : class
{
    public override IEnumerable<BoundTrack> Bind(Pose pose)
    {
        var name = path.TrimEnd('?');
        var holder = name == "" ? pose.Root : pose.Root.FindChild(name);
        List<TTarget> targets = holder is null ? [] : [.. property.Targets(holder)];

        // Logged and not thrown: the clip's events must still fire, or whatever waits for them would hang.
        if (targets.Count == 0 && !path.EndsWith('?'))
            Log.Exception(new InvalidOperationException($"{pose.Root} has no {typeof(TTarget).Name} at \"{path}\" to animate."));

        return targets.Select(target => pose.ChannelOf(target, property))
            .Select(channel => new BoundTrack(channel, time => channel.Set(curve.At(time))));
    }
}
