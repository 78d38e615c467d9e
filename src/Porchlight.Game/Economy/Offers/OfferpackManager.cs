namespace Porchlight.Economy;

/// <summary>Decides which offers the player is shown.</summary>
public sealed class OfferpackManager : Manager
{
    // TODO(Economy): the service, and its line among the managers
    public override void Init() { }

    public void RealInit() { }

    public void CheckLevelOfferpack() { }

    public Offerpack? GetOfferpackInSlot(string slot) => null;

    public bool IsQuilletOfferpackActive(string key) => false;

    public void RemoveShownSlotById(long offerId) { }

    public void AtLose() { }

    public bool WillShowLevelOfferpack() => false;

    public bool TryToShowPack(string stateName, Action? onFinish) => false;

    /// <summary>Refreshes the targeting, and then prepares the pack in the room-end slot, if there is one.</summary>
    public void PrepareRoomEndPack() { }

    /// <summary>Answers false, and does not call back, when there is no such pack.</summary>
    public bool TryToShowRoomEndPack(Action onFinish) => false;
}
