namespace Porchlight.Render;

/// <summary>Scrubs through the default clip of its object as that moves up the screen.</summary>
public sealed class ParallaxAnimator : Parallax
{
    ClipPlayer anim => field ??= Owner.Require<ClipPlayer>();

    protected override void OnFirstFrame() => anim.Stop();

    protected override void OnUpdate()
    {
        if (Progress() is { } progress && anim.AutoPlay is { } clip)
            anim.Sample(clip.Name, progress * clip.Length);
    }
}
