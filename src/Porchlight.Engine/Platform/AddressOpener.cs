namespace Porchlight.Engine;

/// <summary>Shows web addresses in the player's browser, and nothing else: addresses come from servers and from other players.</summary>
public static class AddressOpener
{
    /// <summary>The host's way of opening an address that has been checked; it answers whether a browser took it.</summary>
    public static Func<Uri, bool>? Launcher { get; set; }

    /// <summary>The host's way of turning an address into the one that a browser on this computer reaches it by.</summary>
    public static Func<Uri, Uri> Reachable { get; set; } = static address => address;

    /// <summary>The address as a browser on this computer reaches it, or null for one that is neither http nor https.</summary>
    public static Uri? ReachableForm(string? address) => WebAddress.TryParse(address, out var uri) ? Reachable(uri) : null;

    /// <summary>Returns whether the address was handed to a browser.</summary>
    public static bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning("An address was not opened, because it is neither http nor https.");
            return false;
        }

        return Launcher?.Invoke(uri) ?? false;
    }
}
