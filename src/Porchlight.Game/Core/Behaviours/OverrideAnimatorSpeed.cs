namespace Porchlight.Core;

/// <summary>Sets the speed of its object's animator once.</summary>
public sealed class OverrideAnimatorSpeed : Component
{
    public float speed = 1;

    protected override void OnCreated() => Owner.Find<Animator>()?.Speed = speed;
}
