using Newtonsoft.Json;

namespace Porchlight.Backend;

/// <summary>
/// The level packages that make the campaign, as the server names them: the main one and the extra ones, each with a digest of
/// its files. The game lays exactly these over its map, and keeps the latest list for a start without the server.
/// </summary>
public sealed record CampaignManifest(CampaignManifest.Package main, List<CampaignManifest.Package> packages)
{
    const string KeptKey = "campaign.manifest";
    const string InstalledPrefix = "campaign.installed.";

    /// <summary>A package by its name, which is also its folder, and the digest of the files that the server serves under it.</summary>
    public sealed record Package(string name, string digest);

    /// <summary>The list that the server gave last, or none from a server that has never given one.</summary>
    public static CampaignManifest? Kept() => Read(Preferences.GetString(KeptKey, "") ?? "");

    /// <summary>Null for a text that is not a whole list, or names a package by a name that would lead out of its folder.</summary>
    public static CampaignManifest? Read(string text) =>
        ServerJson.Read<CampaignManifest>(text) is { main: { } main, packages: { } packages } manifest
        && packages.Prepend(main).All(package => package is { name: { Length: > 0 } name, digest: not null }
            && SafePath.TryNormalize(name, out var normal) && normal == name && !name.Contains('/'))
            ? manifest
            : null;

    public void Keep() => Preferences.SetString(KeptKey, JsonConvert.SerializeObject(this));

    public bool Names(string package) => packages.Exists(each => each.name == package);

    /// <summary>Whether this version of the extra package lies whole in its folder: it is marked only once its swap is done.</summary>
    public static bool IsInstalled(Package package) =>
        Preferences.GetString(InstalledPrefix + package.name, null) == package.digest
        && Directory.Exists(LevelDownloadManager.GetABLevelsDirectory(package.name));

    public static void MarkInstalled(Package package) => Preferences.SetString(InstalledPrefix + package.name, package.digest);

    public static void Unmark(string package) => Preferences.DeleteKey(InstalledPrefix + package);
}
