using System.Xml.Linq;

namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>The plain coloured chip.</summary>
public class SimpleChip : IChip
{
    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
