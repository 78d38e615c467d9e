namespace Porchlight.Engine;

/// <summary>The shape of a motion. "In" starts gently, "Out" ends gently; after the first two they come in families of three.</summary>
public enum Ease
{
    Linear,

    /// <summary>Keeps the first value and jumps at the very end.</summary>
    Step,

    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
