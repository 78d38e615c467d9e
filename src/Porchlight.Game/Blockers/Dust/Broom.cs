using System.Xml.Linq;

namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A chip that sweeps away dust when it is matched.</summary>
public sealed class Broom : IChip
{
    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
