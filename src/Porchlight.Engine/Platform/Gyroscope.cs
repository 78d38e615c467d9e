namespace Porchlight.Engine;

/// <summary>How the device is held. A host that has a sensor keeps it up to date while it is enabled; otherwise it lies level.</summary>
public static class Gyroscope
{
    public static bool Enabled { get; set; }
    public static Quaternion Attitude { get; set; } = Quaternion.Identity;
}
