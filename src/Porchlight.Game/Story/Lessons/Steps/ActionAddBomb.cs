/*
 * Puts copies of one chip template on a lesson's chosen cells, one after another; the template is
 * saved by name and looked up again on load.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Puts a special chip into each of some cells.</summary>
public sealed class ActionAddBomb : CellsStep
{
    const float PauseSeconds = 0.2f;

    public IChip? prefab;

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.SetAttributeValue("prefab", prefab?.Owner.Name);
    }

    public override void Deserialize(XElement element)
    {
        base.Deserialize(element);
        prefab = Content.GetTemplate<IChip>(element.ReadText("prefab", ""));
    }

    public override IEnumerator Logic()
    {
        if (prefab is null)
            yield break;

        // Cells without a slot are skipped and cost no pause: with three cells of which one is
        // missing, the step lasts about 0.4 seconds.
        foreach (var cell in slots.Where(Slot.all.ContainsKey))
        {
            FieldAssistant.main.Add(prefab, cell);
            yield return Wait.Seconds(PauseSeconds);
        }
    }

    public override string GetDetails() => $"{prefab?.Owner.Name ?? "N/A"} x{slots.Count}";
}
