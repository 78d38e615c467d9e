namespace Porchlight.Render;

/// <summary>A flight at a steady speed, which first aims beside its target and then curves into it.</summary>
public sealed class RocketEffect : CurvedFlight
{
    /// <summary>The way to the target, in lengths of the first offset.</summary>
    float? distance;

    public override Vector3 GetNewPosition(Vector3 destination)
    {
        var step = _speed * Clock.DeltaTime;
        if (distance is null)
            distance = offset == Vector3.Zero ? 0 : Vector3.Distance(Owner.Position, destination) / offset.Length();
        else if (distance > 0)
            offset = offset.MoveTowards(Vector3.Zero, step / distance.Value);

        // A rocket that starts on its target has no way over which to lose its offset.
        if (distance == 0)
            offset = Vector3.Zero;
        return Owner.Position.MoveTowards(destination + offset, step);
    }
}
