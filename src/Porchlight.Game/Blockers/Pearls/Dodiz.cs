using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A pearl, which matches every colour.</summary>
public sealed class Dodiz : IChip, IDestroyable, IColored, IGeneratedWithProbability, IShuffled
{
    public ItemColor color { get => ItemColor.Universal; set { } }

    public IEnumerator Destroying(bool isForced) => this.DestroyAnimated(isForced);

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
