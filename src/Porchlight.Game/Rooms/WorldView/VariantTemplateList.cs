namespace Porchlight.Rooms;

/// <summary>The templates of a world category's variants.</summary>
public sealed class VariantTemplateList(IReadOnlyList<SceneObject> variants, SceneObject? defaultItem = null) : Asset
{
    public IReadOnlyList<SceneObject> variantTemplates => variants;

    public SceneObject? GetItem(int index) => variants.ElementAtOrDefault(index) ?? defaultItem;
}
