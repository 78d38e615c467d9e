namespace Porchlight.Backend;

/// <summary>Says which room's bundle holds which set of sprites.</summary>
public sealed class AtlasesSO : Asset
{
    public AtlasAndBundle[] AtlasesAndBundles { get; init; } = [];

    public static AtlasesSO BuiltIn => field ??= ServerJson.Read<AtlasesSO>(Resources.ReadText("bundles/atlases.json"))
        ?? throw new InvalidDataException("The table of atlases is unreadable.");

    /// <summary>The bundle to ask for, or null for an atlas that the table does not list.</summary>
    public string? FindBundleName(string atlasTag)
    {
        if (AtlasesAndBundles.FirstOrDefault(entry => entry.AtlasName == atlasTag) is { } found)
            return Manager.Get<ModelManager>().download.GetRoomAssetBundleName(found.BundleName);

        Log.Warning($"Can't find the bundleName for an atlas {atlasTag}");
        return null;
    }

    public sealed record AtlasAndBundle(string AtlasName, string BundleName);
}
