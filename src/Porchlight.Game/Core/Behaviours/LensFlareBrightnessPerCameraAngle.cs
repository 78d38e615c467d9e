namespace Porchlight.Core;

/// <summary>Sets the lens flare on its object to the middle of a range of brightness.</summary>
public sealed class LensFlareBrightnessPerCameraAngle : Component
{
    public float brightnessMin;
    public float brightnessMax = 3;

    protected override void OnCreated() => Owner.Require<LensFlare>().Brightness = (brightnessMin + brightnessMax) / 2;
}
