using Newtonsoft.Json;

namespace Porchlight.Economy;

// The packs that the targeting service picks for certain moments. Once shown, they stay within reach in the hub.
public sealed partial class OfferpackManager
{
    const string ShownSlotsKey = "shown.offers";

    List<string> shownSlots => field ??= ServerJson.Read<List<string>>(Preferences.GetString(ShownSlotsKey, "[]")!) ?? [];

    /// <summary>The main pack, and then those of the shown slots.</summary>
    public List<Offerpack> GetActiveOfferpacksFiltered() =>
        [.. activeOfferpacks, .. isUsingQuillet ? shownSlots.Select(GetOfferpackInSlot).OfType<Offerpack>() : []];

    public Offerpack? GetOfferpackInSlot(string slot)
    {
        if (!quillet.lastQuilletOffers.TryGetValue(slot, out var offer) || FindDownloaded(offer.bundleName) is not { } pack)
            return null;

        pack.ApplyQuilletOffer(offer);
        return pack;
    }

    public bool IsQuilletOfferpackActive(string key) => quillet.IsOfferActive(key) && !currentData.boughtOfferpacks.Contains(key);

    /// <summary>Refreshes the targeting, and then prepares the pack in the room-end slot, if there is one.</summary>
    public void PrepareRoomEndPack() => quillet.GetDataFromQuillet(PrepareLastRoomEndPack);

    /// <summary>Fetches the art of the pack that the last answer put in the room-end slot, if it put one there.</summary>
    public void PrepareLastRoomEndPack()
    {
        if (GetOfferpackInSlot(QuilletDownloader.roomEndPackKey) is { } pack)
            PrepareToShow(pack);
    }

    /// <summary>Answers false, and does not call back, when there is no such pack.</summary>
    public bool TryToShowRoomEndPack(Action onFinish)
    {
        if (GetOfferpackInSlot(QuilletDownloader.roomEndPackKey) is not { } pack)
            return false;

        TryShowOfferpack(pack, automatic: true, QuilletDownloader.roomEndPackKey, onFinish);
        return true;
    }

    public void AddShownSlot(string slot)
    {
        if (!shownSlots.Contains(slot))
            shownSlots.Add(slot);
        SaveShownSlots();
    }

    public void RemoveShownSlot(string slot)
    {
        if (shownSlots.Remove(slot))
            SaveShownSlots();
    }

    public void RemoveShownSlotById(long offerId)
    {
        if (quillet.lastQuilletOffers.Values.FirstOrDefault(offer => offer.Number == offerId) is { } bought)
            RemoveShownSlot(bought.slotName);
    }

    void SaveShownSlots() => Preferences.SetString(ShownSlotsKey, JsonConvert.SerializeObject(shownSlots));

    Offerpack? FindDownloaded(string uiq) => downloadedOfferpacks.Find(pack => pack.uiq == uiq);
}
