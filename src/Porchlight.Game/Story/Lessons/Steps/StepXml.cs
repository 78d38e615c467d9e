using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Writes a step's flags the way <see cref="LevelXml.ReadBit"/> reads them.</summary>
static class StepXml
{
    public static void WriteBit(this XElement element, string name, bool flag) => element.SetAttributeValue(name, flag ? 1 : 0);
}
