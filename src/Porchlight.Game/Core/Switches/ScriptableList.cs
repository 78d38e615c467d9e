namespace Porchlight.Core;

/// <summary>A list of assets kept together in one file, for the authoring tools; the running game reads none of it.</summary>
public sealed class ScriptableList : Asset
{
    public List<Asset> objects = [];
}
