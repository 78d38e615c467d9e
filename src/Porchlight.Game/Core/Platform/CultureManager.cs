using System.Globalization;

namespace Porchlight.Core;

/// <summary>Makes the main thread write and read numbers the same way in every country.</summary>
public sealed class CultureManager : Component
{
    public static void UseInvariant() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    protected override void OnCreated() => UseInvariant();
}
