using System.Xml.Linq;

namespace Porchlight.Rules;

/// <summary>Base of the special chips that match nothing and go off at a tap.</summary>
public abstract class ClickableBomb : IChip, IBomb, IClicable
{
    public bool SpawnedByMix { get; set; }

    protected static SessionInfo Session => SessionInfo.current;

    public void ClickReaction()
    {
        if (Session.isPlaying)
            Explode();
    }

    public virtual void Explode() => slot.HitAndScore();

    public abstract IEnumerator Destroying(bool isForced);

    public override void Serialize(XElement element) { }

    public override void Deserialize(XElement element, SlotContent content) { }
}
