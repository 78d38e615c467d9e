/*
 * Names the curves that Easing can follow, in an order that it depends on.
 */
namespace Porchlight.Core;

/// <summary>The curves of <see cref="Easing"/>.</summary>
public enum EaseType
{
    Lerp,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    /// <summary>
    /// The bounces must stay last, because Easing.Ease picks them out with easeType &gt;=
    /// EaseType.InBounce before dividing by amplitudeDuration.
    /// </summary>
    InBounce, OutBounce, InOutBounce,
}
