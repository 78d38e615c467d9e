namespace Porchlight.Core;

/// <summary>Turns its object in jerks, like the spokes of a waiting sign.</summary>
public sealed class ConstantStepRotation() : TimedBehaviour(realtime: false)
{
    public float stepDuration = 0.1f;
    public float stepAngleOffset = 45;
    public Vector3 rotationDirection = Vector3.UnitZ;

    float nextCheck;

    protected override void OnUpdate()
    {
        if (Now <= nextCheck)
            return;
        nextCheck = Now + stepDuration;
        Owner.LocalRotation *= Vectors.FromEuler(rotationDirection * stepAngleOffset);
    }
}
