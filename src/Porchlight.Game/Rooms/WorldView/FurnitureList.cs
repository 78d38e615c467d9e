/*
 * Adds a template list to a category: the list, if set, decides the count, but a variant's source
 * is sought in the base class first.
 */
namespace Porchlight.Rooms;

/// <summary>A category of a world room, which can also make its variants from templates.</summary>
public sealed class FurnitureList : PlacablesList
{
    public VariantTemplateList? list;

    public override int GetFurnitureCount() => list?.variantTemplates.Count ?? base.GetFurnitureCount();

    protected override SceneObject? SourceOf(int index) => base.SourceOf(index) ?? list?.GetItem(index);

    protected override SceneObject Mount(SceneObject source, SceneObject wrapper)
    {
        // A piece already spawned is mounted as it is, while a template is cloned and stays
        // unchanged.
        var item = alreadySpawned.Contains(source) ? base.Mount(source, wrapper) : source.Clone(wrapper).Change(ResetPlace);
        // This must follow the reset in ResetPlace, which would wipe out the saved place.
        item.Find<SavedTransform>()?.SetOnRect();
        parentAnimator = wrapper.Require<Animator>();
        return item;
    }

    static void ResetPlace(SceneObject item) =>
        (item.LocalPosition, item.LocalScale, item.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
}
