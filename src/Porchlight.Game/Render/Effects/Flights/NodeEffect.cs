namespace Porchlight.Render;

/// <summary>A flight along a bow that takes the same time however far it goes: its speed is in flights a second.</summary>
public class NodeEffect : CurvedFlight
{
    /// <summary>The share of the flight that is left.</summary>
    float time = 1;

    public override IEnumerator Death()
    {
        if (Owner.Find<Trail>() is { } trail)
            yield return Wait.Seconds(trail.Seconds);
    }

    public override Vector3 GetNewPosition(Vector3 destination)
    {
        time = MathF.Max(0, time - Clock.DeltaTime * _speed);
        return (destination + offset * time) * (1 - time) + startPosition * time;
    }
}
