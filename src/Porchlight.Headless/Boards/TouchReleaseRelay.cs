namespace Porchlight.Headless;

/// <summary>Tells the rule on its object when the pointer lifts, as the level screen does.</summary>
sealed class TouchReleaseRelay : Component
{
    protected override void OnUpdate()
    {
        if (Input.PointerReleased)
            Owner.Require<MatchThreeSwapRule>().Input.OnTouchRelease();
    }
}
