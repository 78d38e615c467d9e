namespace Porchlight.DevTools;

/// <summary>Shows a smoothed frame time and rate in the label on its object, and nothing while time stands still.</summary>
public sealed class FPSDisplay : Component
{
    const float NewWeight = 0.1f;

    float deltaTime;

    protected override void OnUpdate()
    {
        deltaTime += (Clock.RealDeltaTime - deltaTime) * NewWeight;
        Owner.Require<Label>().Text = Clock.TimeScale > 0 ? $"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)" : "";
    }
}
