/*
 * Shows what a box holds by cloning the content's template into the window and turning the clone
 * into a mere picture. Init sets the foil, then switches off the clone's behaviour and particles
 * and moves its sprites into the box's drawing order.
 */
namespace Porchlight.Blockers;

/// <summary>One picture of a box, with a preview of the box's content behind its window.</summary>
public sealed class BoxLayer : Component
{
    public const string SORTING_LAYER = SortingLayers.Chips;
    public const string SIMPLE_CHIP = ChipNames.Plain;

    public int layerOrderOffset = 2;
    public SceneObject? parentToSpawn;

    /// <summary>Lies over the window when there is only a plain chip behind it.</summary>
    public SceneObject? foil;

    public void Init(string chipToSpawn, int graphicVersion, int chipLayer, string chipColor)
    {
        foil?.Active = chipToSpawn == SIMPLE_CHIP;
        // The foil is already set here, so a name without a template still gets the right foil but
        // no preview.
        if (parentToSpawn is null || Content.GetTemplate<ISlotContent>(chipToSpawn) is not { } template)
            return;

        var preview = template.CloneOwner(parentToSpawn);
        preview.Enabled = false;
        preview.Owner.LocalPosition = Vector3.Zero;
        preview.SetupSlotContent(graphicVersion, Math.Max(chipLayer, 1), chipColor);
        DisableParticles(preview);
        SetupContent(preview);
    }

    static void DisableParticles(ISlotContent content)
    {
        foreach (var emitter in content.Owner.FindAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.Enabled = false;
    }

    void SetupContent(ISlotContent content)
    {
        foreach (var picture in content.Owner.FindAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            // Adding an offset keeps the sprites' order among themselves: with an offset of 2,
            // orders 0 and 1 become 2 and 3.
            picture.SortingOrder += layerOrderOffset;
            picture.SortingLayer = SORTING_LAYER;
            picture.Masking = Masking.VisibleInside;
        }
    }
}
