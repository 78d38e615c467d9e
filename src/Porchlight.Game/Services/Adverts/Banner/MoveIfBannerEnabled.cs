/*
 * Shifts its element by the height of a banner, or back when adverts are hidden. OnCreated records
 * the resting offset, and OnUpdate compares the wanted height with the last one twice a second and
 * calls ResetBannerHeight on a change. The shift is worked out from the resting offset each time,
 * so repeated changes do not add up.
 */
namespace Porchlight.Services;

/// <summary>Keeps an interface element clear of the strip that a banner advert would cover, whether or not one is showing.</summary>
public sealed class MoveIfBannerEnabled : Component
{
    const float checkInterval = 0.5f;
    const float FakeHeightShare = 0.15f;

    static readonly BannerSize[] providers =
        [new HeyzapBannerSize(), new AdMobBannerSize(), new AddApptrBannerSize(), new AppodealBannerSize(), new FanBannerSize()];

    /// <summary>
    /// Shared by all elements; each one returns to its resting place at its next check.
    /// </summary>
    static bool bannerDisabled;

    public Direction direction = Direction.DOWN;
    public Mode mode;

    float startingYOffset;
    float lastBannerHeight;
    float nextCheckTime;

    public enum Direction { UP, DOWN }

    /// <summary>Whether the whole element moves, or only its top edge.</summary>
    public enum Mode { MOVE, FLATTEN }

    public static bool editorForceEnable { get; set; }
    public static bool editorBannerForceEnable { get; set; }

    float Offset
    {
        get => mode == Mode.MOVE ? Owner.Rect.Position.Y : Owner.Rect.OffsetMax.Y;
        set
        {
            if (mode == Mode.MOVE)
                Owner.Rect.Position = Owner.Rect.Position with { Y = value };
            else
                Owner.Rect.OffsetMax = Owner.Rect.OffsetMax with { Y = value };
        }
    }

    /// <summary>Holds for the rest of the run.</summary>
    public static void BannerDisabled() => bannerDisabled = true;

    public static bool CheckIfBannersAreForceHidden() => bannerDisabled || Manager.Get<AbstractModelManager>().modulesContext.isAdsFree;

    public static float GetBannerHeight() => GetAlwaysEnabledBannerSize();

    /// <summary>
    /// Takes the largest height whether or not that network shows a banner, so the layout does not
    /// jump when one appears.
    /// </summary>
    public static float GetAlwaysEnabledBannerSize() => providers.Max(static provider => provider.GetBannerSize());

    public static float GetApproximatedBannerSize() => providers.Max(static provider => provider.IsBannerShown() ? provider.GetBannerSize() : 0);

    /// <summary>A banner that comes and goes every half minute, for trying a layout without a network.</summary>
    public static float GetFakeEditorBannerHeight() =>
        (editorForceEnable ? editorBannerForceEnable : Clock.Now.Second < 30) ? 0 : FakeHeightShare * Screen.Height;

    /// <summary>
    /// Call this while the element is unshifted, or the shift becomes part of its resting place.
    /// </summary>
    public void SetYOffset() => startingYOffset = Offset;

    public void ResetBannerHeight(float height)
    {
        lastBannerHeight = height;
        // From a resting offset of 20, a height of 50 gives -30 for DOWN and 70 for UP.
        Offset = startingYOffset + (direction == Direction.DOWN ? -height : height);
    }

    public void ChangeMode(Mode newMode)
    {
        // The shift is undone in the old mode before the switch, because each mode moves a
        // different value. The height is now zero, so the next check applies the shift again in
        // the new mode.
        ResetBannerHeight(0);
        mode = newMode;
        SetYOffset();
    }

    protected override void OnCreated() => SetYOffset();

    protected override void OnUpdate()
    {
        if (Clock.RealTime <= nextCheckTime)
            return;
        nextCheckTime = Clock.RealTime + checkInterval;
        AdjustPositionAccordingToBannerHeight();
    }

    void AdjustPositionAccordingToBannerHeight()
    {
        // Screen pixels become canvas units here: 135 pixels at a scale factor of 1.5 are 90
        // units.
        var height = CheckIfBannersAreForceHidden() ? 0 : GetBannerHeight() / Manager.Get<CanvasManager>().canvas.ScaleFactor;
        if (height != lastBannerHeight)
            ResetBannerHeight(height);
    }
}
