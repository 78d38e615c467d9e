/*
 * Counts an integer up to a target in shrinking steps and swells the object at each one. AnimateTo
 * takes the first step itself, then OnLateUpdate takes another whenever BUMPS_INTERVAL has passed
 * since lastBumpTime. Once current equals target, the scale goes back to one.
 */
namespace Porchlight.Ui;

/// <summary>Makes the label on its object count up, halving the distance with each bump.</summary>
public sealed class AnimatedTextCounter : Component
{
    const float BUMPS_INTERVAL = 0.15f;
    const float BUMP_X_SCALE = 1.125f;
    const float BUMP_Y_SCALE = 1.1f;

    public bool playCoinBumpSound = true;

    int current;
    int target;
    float lastBumpTime;

    /// <summary>
    /// Leaves the label as it is until the next bump or RefreshValue.
    /// </summary>
    public void Animate(int from, int to) => (current, target) = (from, to);

    public void AnimateTo(int to, bool immediate)
    {
        target = to;
        if (immediate || current >= to)
        {
            current = to;
            RefreshValue();
        }
        else
            Bump();
    }

    public void RefreshValue() => Owner.Require<Label>().Text = ShownNumber.Of(current);

    public void Bump()
    {
        lastBumpTime = Clock.RealTime;
        Owner.LocalScale = new(BUMP_X_SCALE, BUMP_Y_SCALE, 1);
        // From 0 to 100 this gives 50, 75, 87, 93, 96, 98, 99, 100. At a distance of 1 the halving
        // yields 0, so the minimum of 1 lets the count arrive.
        current = Math.Min(current + Math.Max(1, (target - current) / 2), target);
        RefreshValue();
        if (!playCoinBumpSound)
            return;
        var clip = Manager.Get<ClipsManager>().GetClipFor("coin_bump");
        new Sound { clip = clip, mixerGroup = Manager.Get<MixersManager>().uiMixerGroup }.Play();
    }

    protected override void OnCreated() => RefreshValue();

    protected override void OnLateUpdate()
    {
        if (current == target)
            Owner.LocalScale = Vector3.One;
        else if (Clock.RealTime - lastBumpTime > BUMPS_INTERVAL)
            Bump();

        if (Owner.LocalScale.X <= 1)
            return;
        var settled = Math.Min(1, (Clock.RealTime - lastBumpTime) / BUMPS_INTERVAL);
        Owner.LocalScale = new(BUMP_Y_SCALE * float.Lerp(BUMP_X_SCALE, 1, settled), float.Lerp(BUMP_Y_SCALE, 1, settled), 1);
    }
}
