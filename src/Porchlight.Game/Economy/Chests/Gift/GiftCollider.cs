namespace Porchlight.Economy;

/// <summary>Tells which branch of the win streak's tree a tapped gift hangs on.</summary>
public sealed class GiftCollider : Component
{
    public int branchNumber;
}
