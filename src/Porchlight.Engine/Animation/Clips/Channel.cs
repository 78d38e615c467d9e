namespace Porchlight.Engine;

/// <summary>One property of one living target. All clips of an animator share it, and with it the rest value.</summary>
abstract class Channel
{
    /// <summary>Goes back to the rest value, unless other code has set the property since.</summary>
    public abstract void Relax();

    public abstract void BeginBlend();

    public abstract void ContinueBlend();
}

/// <inheritdoc cref="Channel"/>
sealed class Channel<TTarget, T> : Channel where TTarget : class
{
    readonly Pose pose;
    readonly TTarget target;
    readonly AnimatedProperty<TTarget, T> property;
    T rest;
    T wanted;
    T written;
    T blendStart;

    public Channel(Pose pose, TTarget target, AnimatedProperty<TTarget, T> property)
    {
        (this.pose, this.target, this.property) = (pose, target, property);
        rest = wanted = written = blendStart = property.Read is { } read ? read(target) : default!;
    }

    bool IsUndisturbed => property.Read is { } read && EqualityComparer<T>.Default.Equals(read(target), written);

    public void Set(T value)
    {
        if (property.RestFollowsTarget && !IsUndisturbed)
            rest = blendStart = property.Read!(target);
        Write(property.FromRest is { } fromRest ? fromRest(rest, value) : value);
    }

    public override void Relax()
    {
        if (IsUndisturbed)
            Write(rest);
    }

    public override void BeginBlend() => blendStart = written;

    public override void ContinueBlend()
    {
        if (IsUndisturbed)
            Write(wanted);
    }

    void Write(T value)
    {
        wanted = value;
        written = pose.Blend < 1 && property is { Mix: { } mix, Read: not null } ? mix(blendStart, value, pose.Blend) : value;
        property.Write(target, written);
        if (property.Read is { } read)
            written = read(target);
    }
}
