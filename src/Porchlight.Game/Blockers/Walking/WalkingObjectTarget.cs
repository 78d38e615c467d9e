using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>The basket at the end of a walker's path, which only the walker's arrival destroys.</summary>
public sealed class WalkingObjectTarget : IBlock, IDestroyable
{
    public override bool CanItContainChip() => false;

    public IEnumerator Destroying(bool isForced)
    {
        this.Report(isForced);
        Manager.Find<AudioManager>()?.Play(destroy);
        yield return null;
    }

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
