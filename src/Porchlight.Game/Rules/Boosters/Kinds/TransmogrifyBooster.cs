namespace Porchlight.Rules;

/// <summary>Turns some plain chips into one kind of special chip.</summary>
public sealed class TransmogrifyBooster : TransformBooster
{
    /// <summary>The name of the chip's template.</summary>
    public required string bombType;

    protected override void Transform(Slot target)
    {
        Replace(target, Content.GetTemplate<IChip>(bombType)!, ItemColor.Unknown);
        EffectPools.Get.Play(Bursts.Twinkle, target.Owner.Position);
    }
}
