namespace Porchlight.Render;

/// <summary>What the clips of a chip can call.</summary>
public sealed class ChipAnimationEvent : Component
{
    const float BlendSeconds = 0.2f;

    public void PlayAnimation(string name) => Owner.Require<ClipPlayer>().CrossFade(name, BlendSeconds);

    public void DestroyIt() => Owner.Destroy();

    /// <summary>Retired, like <see cref="SoundShot"/>: it only reports a clip that still calls it.</summary>
    public void DestroySelf() => Log.Error("Don't use it!!!!");

    public void SoundShot(string name) => Log.Error($"Turns out it's used: {name}");
}
