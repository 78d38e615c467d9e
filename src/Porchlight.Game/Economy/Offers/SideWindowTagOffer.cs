namespace Porchlight.Economy;

/// <summary>The moments at which a side tag makes an offer. Their names are the keys of the slots.</summary>
public enum SlotType { advice, outofenergy, outofmoves }

// TODO(Economy): everything.
/// <summary>A tag beside a popup that sells the offer of the moment.</summary>
public sealed class SideWindowTagOffer : Component
{
    public static SceneObject Build() => Kit.Box("SideOffer", 380, 480).With(new SideWindowTagOffer());

    public void Init(Action onBuy, Offerpack pack, SlotType slotType) { }
}
