/*
 * Marks content that Slot.AttachBomb accepts, provided it is also an IChip.
 */
namespace Porchlight.Board;

/// <summary>A special chip.</summary>
public interface IBomb : IDestroyable
{
    bool SpawnedByMix { get; set; }

    void Explode();
}
