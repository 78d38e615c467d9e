using System.Xml.Linq;

namespace Porchlight.Level;

// TODO(Level): everything.
/// <summary>The cell through which ingredients pass from one sublevel to the next.</summary>
public sealed class MultilevelIngredientHolder : ISlotModifier
{
    public bool isPartOfNextLevel;

    public void ShowArrow(bool enabled) { }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
