/*
 * Estimates banner heights for MoveIfBannerEnabled, which takes the largest. AdMobBannerSize works
 * its height out from the screen, and the other networks keep the base height of zero.
 */
namespace Porchlight.Services;

/// <summary>How high one network's banner is, in points of the screen.</summary>
public abstract class BannerSize
{
    public virtual bool IsBannerShown() => false;

    public virtual float GetBannerSize() => 0;
}

public class AdMobBannerSize : BannerSize
{
    const float BaseDpi = 160;
    const float TabletHeight = 91.5f;
    const float PhoneHeight = 54;
    const float LargestPhoneInches = 6;

    /// <summary>
    /// The diagonal in inches: 1080 by 1920 pixels at 400 dpi gives about 5.5, a phone.
    /// </summary>
    public static bool HasToAssumeDeviceIsTablet() => Screen.Size.Length() / Screen.Dpi > LargestPhoneInches;

    /// <summary>
    /// At 400 dpi a phone gets 400 / 160 * 54 = 135 pixels.
    /// </summary>
    public override float GetBannerSize() => Screen.Dpi / BaseDpi * (HasToAssumeDeviceIsTablet() ? TabletHeight : PhoneHeight);
}

public sealed class HeyzapBannerSize : BannerSize
{
    public override bool IsBannerShown() => true;
}

public sealed class AddApptrBannerSize : BannerSize;

public sealed class AppodealBannerSize : BannerSize;

public sealed class FanBannerSize : BannerSize;
