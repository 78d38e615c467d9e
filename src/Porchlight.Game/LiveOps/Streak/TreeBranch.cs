namespace Porchlight.LiveOps;

/// <summary>A branch or the top of the streak's tree, which bears the gift of one step.</summary>
public sealed class TreeBranch : Component
{
    const int LargestGiftStep = 2;
    const float GiftGrowth = 0.5f;

    public required SceneObject giftPosition;

    /// <summary>Later steps bear bigger gifts. Without an action, the pointer passes through them.</summary>
    public void Bear(SceneObject giftTemplate, int step, Action<Vector2, int>? onClick)
    {
        var gift = giftTemplate.Clone(giftPosition).Named($"Gift{step}");
        gift.LocalScale = new(1 + GiftGrowth * Math.Min(step, LargestGiftStep));
        gift.Require<Image>().IsRayTarget = onClick is not null;
        gift.Require<Button>().AddClickListener(() => onClick?.Invoke(Canvas.ScreenCenterOf(gift), step));
    }
}
