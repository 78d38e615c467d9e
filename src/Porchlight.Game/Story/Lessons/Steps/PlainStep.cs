/*
 * Seals both serialization methods as empty, so that subclasses supply behaviour and store
 * nothing.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>A step without settings.</summary>
public abstract class PlainStep : ActionInfo
{
    public sealed override void Serialize(XElement element) { }

    public sealed override void Deserialize(XElement element) { }
}
