using System.Security.Cryptography;
using System.Text;

namespace Porchlight.Engine;

/// <summary>Names the files in which downloaded bundles are kept.</summary>
static class BundleCache
{
    static string? Folder => DataFolder.IsOpen ? Path.Join(DataFolder.Root, "bundles") : null;

    /// <summary>The file for an address, or null while there is no data folder to keep it in.</summary>
    public static string? PathOf(string address, int version)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address)));
        return Folder is { } folder ? Path.Join(folder, $"{hash}-{version}.zip") : null;
    }

    /// <summary>Forgets every kept bundle, so that each is downloaded again when next asked for.</summary>
    public static void Clear()
    {
        if (Folder is { } folder && Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
