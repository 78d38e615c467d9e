namespace Porchlight.Render;

/// <summary>Starts the effect of its object when that is first switched on, as the sparks that a flight leaves behind are.</summary>
public sealed class PlayWhenActive : Component
{
    protected override void OnFirstFrame() => Owner.Require<IEffect>().Play();
}
