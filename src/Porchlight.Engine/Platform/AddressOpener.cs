namespace Porchlight.Engine;

/// <summary>Shows web addresses in the player's browser, and nothing else: addresses come from servers and from other players.</summary>
public static class AddressOpener
{
    /// <summary>The host's way of opening an address that has been checked.</summary>
    public static Action<Uri>? Launcher { get; set; }

    /// <summary>Returns whether the address was handed to the browser.</summary>
    public static bool Open(string? address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            Log.Warning("An address was not opened, because it is neither http nor https.");
            return false;
        }

        Launcher?.Invoke(uri);
        return Launcher is not null;
    }
}
