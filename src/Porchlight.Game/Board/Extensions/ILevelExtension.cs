using System.Xml.Linq;

namespace Porchlight.Board;

/// <summary>Base of what changes a level as a whole: walls, turned gravity, sublevels.</summary>
public abstract partial class ILevelExtension : ILiveContent
{
    const string InfoElement = "info";

    public LevelExtensionInfo info = new(null);

    /// <summary>Builds the feature, once the board has all its cells and contents.</summary>
    public virtual void Setup(LevelExtensionInfo info) { }

    /// <summary>Reads what <see cref="Serialize"/> wrote into a record.</summary>
    public virtual void Deserialize(XElement element, LevelExtensionInfo record) => record.Read(element.RequireChild(InfoElement));

    /// <summary>Writes the extension's record, for level tools.</summary>
    public virtual void Serialize(XElement element) => element.Add(new XElement(InfoElement, info.SerializeParameters()));

    protected static void RecalculateFalling()
    {
        foreach (var slot in Slot.all.Values)
            slot.CalculateFallingSlot();
    }
}
