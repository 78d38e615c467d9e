namespace Porchlight.Blockers;

/// <summary>The ripples and the gulp of a sinking chip.</summary>
public sealed class WaterEffect : AnimationEffect
{
    public AudioClip[] drop = [];

    public override void Launch()
    {
        base.Launch();
        PlaySound(drop);
    }
}
