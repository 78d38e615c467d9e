using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A chip that matches other brooms, and sweeps away dust when it goes.</summary>
public sealed class Broom : IChip, IDestroyable, IColored, IShuffled
{
    public ItemColor color { get; set; } = ItemColor.Dust;

    public IEnumerator Destroying(bool isForced) => this.DestroyScoring(isForced);

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
