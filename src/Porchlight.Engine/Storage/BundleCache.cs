using System.Security.Cryptography;
using System.Text;

namespace Porchlight.Engine;

/// <summary>Names the files in which downloaded bundles are kept.</summary>
static class BundleCache
{
    /// <summary>The file for an address, or null while there is no data folder to keep it in.</summary>
    public static string? PathOf(string address, int version)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)));
        return DataFolder.IsOpen ? Path.Join(DataFolder.Root, "bundles", $"{hash}-{version}.zip") : null;
    }
}
