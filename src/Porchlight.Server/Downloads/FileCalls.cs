using System.Text.Json.Nodes;

namespace Porchlight.Server;

/// <summary>The file server. The game asks for a path's address, then downloads it and caches it by that address.</summary>
static class FileCalls
{
    const string PackagePrefix = "Vandrel/";
    const string BundlePrefix = "match/assetbundle/";
    const string OfferPrefix = "match/offerpacks/";
    const string DeveloperPackEnding = ".tar.gz";

    [Direct(RequestRoutes.Segment + DirectRoutes.LevelsPackage)]
    static Reply GetMainPackageName(Call call) =>
        Reply.Text(NameOf(MainPackage(call.Content) ?? throw Refusal.NotFound("There is no level package.")));

    /// <summary>
    /// The level packages of the campaign, each with a digest of its files: the main one, and every extra package that the
    /// settings enable and the content holds, in the order in which the game lays them. The game lays exactly these, and no level
    /// that the backend's own map lacks. What the campaign serves at the caller's level, and at the one that the game starts, is
    /// noted for the win of it (<see cref="ServedLevels"/>).
    /// </summary>
    [Direct(RequestRoutes.Segment + DirectRoutes.Campaign)]
    static Reply GetCampaign(Call call)
    {
        var main = MainPackage(call.Content) ?? throw Refusal.NotFound("There is no level package.");
        ServedLevels.Note(call);
        var extras = LevelMap.EnabledPackages(call.Content).Select(name => Named(name, Pack(call.Content, $"packages/{name}", Archive.LevelPackage)!));
        return Reply.Json(new JsonObject { ["main"] = Named(NameOf(main), main), ["packages"] = new JsonArray([.. extras]) });
    }

    [Direct("DownloadFile/Path")]
    static Reply GetAddress(Call call)
    {
        var path = call.Fields.Name("filePath");
        var file = Find(call, path) ?? throw NoSuchFile();
        var escaped = string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
        return Reply.Json(JsonValue.Create($"{call.BaseAddress}files/{file.Fingerprint}/{escaped}"));
    }

    [Direct("files/*")]
    static Reply Download(Call call) =>
        call.Request.Path.Value?.Split('/', 4) is [_, _, var fingerprint, var path]
        && Find(call, path) is { } file && file.Fingerprint == fingerprint
            ? file.Download.Value
            : throw NoSuchFile();

    static ServedFile? Find(Call call, string path) => Find(call.Content, path, call.HasDeveloperAccess);

    static ServedFile? Find(GameContent content, string path, bool developer) =>
        After(BundlePrefix, path) is { } bundle ? Pack(content, $"bundles/{bundle}", Archive.Bundle)
        : After(PackagePrefix, path) is { } package ? package.EndsWith(DeveloperPackEnding, StringComparison.OrdinalIgnoreCase)
            ? FindDeveloperPack(content, package[..^DeveloperPackEnding.Length], developer)
            : FindPackage(content, package)
        : File.Exists(content.PathOf($"files/{path}")) ? content.Load($"files/{path}", ServedFile.Plain)
        : After(OfferPrefix, path) is { } layout ? Pack(content, $"offers/layouts/{layout}", Archive.Bundle)
        : null;

    // Levels that designers try out in a developer's game, one folder each, and no deeper.
    static ServedFile? FindDeveloperPack(GameContent content, string name, bool developer)
    {
        if (!developer)
            throw Refusal.Forbidden("Developer level packs need developer access.");
        if (name.Contains('/'))
            throw Refusal.BadRequest("A developer level pack is one folder of the pack folder.");
        return Pack(content, $"devpacks/{name}", Archive.LevelPackage);
    }

    static ServedFile? FindPackage(GameContent content, string name) =>
        MainPackage(content) is { } main && NameOf(main) == name ? main : Pack(content, $"packages/{name}", Archive.LevelPackage);

    static ServedFile? MainPackage(GameContent content) => Pack(content, "levels", Archive.LevelPackage);

    // An installed package hides the game's built-in levels until its name changes, so the name has to follow the content.
    static string NameOf(ServedFile mainPackage) => $"levels-{mainPackage.Fingerprint[..8]}";

    static ServedFile? Pack(GameContent content, string folder, Func<string, ServedFile> pack) =>
        Directory.Exists(content.PathOf(folder)) ? content.Load(folder, pack) : null;

    static JsonObject Named(string name, ServedFile package) => new() { ["name"] = name, ["digest"] = package.Fingerprint };

    static string? After(string prefix, string path) =>
        path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? path[prefix.Length..] : null;

    static Refusal NoSuchFile() => Refusal.NotFound("There is no such file.");
}
