using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The basket at the end of a walker's path, which only the walker's arrival destroys.</summary>
public sealed class WalkingObjectTarget : IBlock, IDestroyable, INeedToBeSetup
{
    public override bool CanItContainChip() => false;

    // The path makes the basket's cell inactive once the field is ready; the basket itself has nothing to read.
    public void OnSetup(Slot slot) { }

    public void OnSetupByContentInfo(Slot slot, SlotContent info) { }

    public IEnumerator Destroying(bool isForced)
    {
        this.Report(isForced);
        Manager.Find<AudioManager>()?.Play(destroy);
        yield return null;
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
