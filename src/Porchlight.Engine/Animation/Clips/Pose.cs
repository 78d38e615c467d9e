/*
 * Keeps one channel per pair of target and property, so that tracks bound to the same pose share
 * it. BeginBlend starts a fade and AdvanceBlend carries it on, each updating Blend before it calls
 * the channels.
 */
namespace Porchlight.Engine;

/// <summary>Everything that clips have touched on and below one object, with the cross-fade that is under way.</summary>
sealed class Pose(SceneObject root)
{
    readonly OrderedDictionary<(object Target, object Property), Channel> channels = [];
    float blendSeconds;

    public SceneObject Root => root;

    /// <summary>How far the cross-fade has come; 1 when there is none.</summary>
    public float Blend { get; private set; } = 1;

    public Channel<TTarget, T> ChannelOf<TTarget, T>(TTarget target, AnimatedProperty<TTarget, T> property) where TTarget : class
    {
        if (!channels.TryGetValue((target, property), out var channel))
            channels[(target, property)] = channel = new Channel<TTarget, T>(this, target, property);
        return (Channel<TTarget, T>)channel;
    }

    public void Relax() => ForEach(static channel => channel.Relax());

    public void BeginBlend(float seconds)
    {
        // Runs before blendSeconds is overwritten, since a fade under way divides by the old
        // length: zero seconds reapplies it where it stands, the huge value finishes it.
        AdvanceBlend(seconds > 0 ? 0 : float.MaxValue);
        (blendSeconds, Blend) = (seconds, seconds > 0 ? 0 : 1);
        ForEach(static channel => channel.BeginBlend());
    }

    public void AdvanceBlend(float seconds)
    {
        // Also keeps a blendSeconds of 0 from becoming a divisor, as Blend is then 1.
        if (Blend >= 1)
            return;
        Blend = MathF.Min(1, Blend + seconds / blendSeconds);
        ForEach(static channel => channel.ContinueBlend());
    }

    void ForEach(Action<Channel> action)
    {
        for (var i = 0; i < channels.Count; i++)
            action(channels.GetAt(i).Value);
    }
}
