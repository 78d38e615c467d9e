/*
 * Chooses the main pack, either by priority among the downloaded packs or from an offer of the
 * targeting service, and ends packs whose time is up. Both ways of choosing meet in
 * AfterSelection, which starts the timer, records the showing and fetches the layout. CheckTimers
 * drives the cycle: it ends packs, renews generic ones, fills an empty main place and saves.
 */
namespace Porchlight.Economy;

// The choice of the main pack, and the end of a pack's time.
public sealed partial class OfferpackManager
{
    /// <summary>
    /// Set while a targeting request is open, because CheckTimers would otherwise send another at
    /// each check as long as there is no main pack.
    /// </summary>
    bool isWaitingForMainOffer;

    static bool IsTutorialOver => Get<TutorialManager>().IsFinished();

    public void SelectMainOfferpack()
    {
        if (!IsTutorialOver || IsOnCooldown())
            return;

        if (isUsingQuillet)
            QuilletOfferpackSelection();
        else
            MainOfferpackSelection();
    }

    /// <summary>
    /// The order matters: ending a pack can empty the main place, and the reset can free generic
    /// packs, before a new main pack is selected. Saving comes last, to take in all of it.
    /// </summary>
    public void CheckTimers()
    {
        // Runs every two seconds: it saves only what has changed since the record was last saved.
        if (activeOfferpacks.Exists(hasEnded ??= pack => GetTimeToEnd(pack.uiq) < 0))
        {
            // FindAll makes a separate list, which is needed because EndOfferpack removes from
            // activeOfferpacks during the loop.
            foreach (var pack in activeOfferpacks.FindAll(hasEnded))
                EndOfferpack(pack.uiq);
            isUnsaved = true;
        }

        // Without the list the period would be 0, and every start would bring the generic packs back.
        if (downloadedOfferpacks.Count > 0)
            currentData.TryToResetGenerics(GenericPeriod());
        if (currentMainOfferpack is null)
            SelectMainOfferpack();
        if (isUnsaved || !IsSaved())
            SaveData();
    }

    /// <summary>
    /// The sum of the generic durations: packs of 3600 and 7200 seconds give 10800, time enough for
    /// each to run once before a reset.
    /// </summary>
    double GenericPeriod()
    {
        var period = 0.0;
        foreach (var pack in downloadedOfferpacks)
        {
            if (pack.isGeneric)
                period += pack.duration;
        }

        return period;
    }

    /// <summary>In seconds: 0 for a pack that has not started, and negative once it is over.</summary>
    public double GetTimeToEnd(string uiq) =>
        currentData.offerpacksEnds.TryGetValue(uiq, out var timer) && uiqToOfferpack.TryGetValue(uiq, out var pack)
            ? timer.timeStarted + pack.duration - Now
            : 0;

    /// <summary>
    /// Blank for a pack that has not started as well as for one that is over.
    /// </summary>
    public string GetTimeString(string uiq) => GetTimeToEnd(uiq) is > 0 and var left ? TimeText.Of(TimeSpan.FromSeconds(left)) : "";

    void MainOfferpackSelection()
    {
        // Level packs are left out, as CheckLevelOfferpack handles them. If no pack qualifies, the
        // current main pack stays.
        var best = downloadedOfferpacks.Where(pack => !pack.IsLevelPack && offerpackDownloader.CheckIfOfferpackIsNeeded(pack))
            .MaxBy(pack => pack.priority);
        if (best is null)
            Log.Warning("Some error have occured: selected offerpack is null");
        else if (best.Equals(currentMainOfferpack))
            Log.Info($"Old offerpack persist: {best.uiq}");
        else
            AfterSelection(best);
    }

    void QuilletOfferpackSelection()
    {
        if (isWaitingForMainOffer)
            return;

        isWaitingForMainOffer = true;
        quillet.GetOfferpackAsync(QuilletDownloader.mainKey, offer =>
        {
            isWaitingForMainOffer = false;
            ConsiderMainOffer(offer);
        });
    }

    void ConsiderMainOffer(QuilletDownloader.QuilletOffer offer)
    {
        Log.Info($"[QUILLET] selected {offer.offerId}, performing checks");
        if (offer.expireTs <= Misc.GetTimeStampDouble())
        {
            Log.Info("[QUILLET] Invalid offer timestamp (already expired), waiting for update");
        }
        else if (currentData.CheckIfOfferBought(offer.offerId))
        {
            Log.Info($"[QUILLET] this offer is already bought {offer.offerId} - not setting");
        }
        else if (currentMainOfferpack is { } main && main.quilletOfferId == offer.Number)
        {
            Log.Info($"[QUILLET] Trying to set {offer.offerId} as main, but it is currently active");
        }
        else if (uiqToOfferpack.TryGetValue(offer.bundleName, out var pack))
        {
            // The offer is applied before the selection, so that listeners told of the new main
            // pack already see its offer id.
            pack.ApplyQuilletOffer(offer);
            AfterSelection(pack);
            Log.Info($"[QUILLET] selected {offer.bundleName} for main offerpack {offer.offerId}");
        }
        else
        {
            Log.Info($"[QUILLET] {offer.bundleName} no such bundle in configuration :(");
        }
    }

    /// <summary>
    /// AtShow starts the cooldown at selection, but it blocks only once the main place is empty. A
    /// pack selected at 1000 with a cooldown of 3600 that ends at 2000 holds back the next choice
    /// by priority until 4600.
    /// </summary>
    void AfterSelection(Offerpack pack)
    {
        MakeMain(pack);
        currentData.AtShow(pack);
        PrepareToShow(pack);
    }

    void MakeMain(Offerpack pack)
    {
        (currentMainOfferpack, currentData.currrentOfferPack) = (pack, pack.uiq);
        activeOfferpacks.Clear();
        activeOfferpacks.Add(pack);
        // TryAdd keeps a timer that is already running, so choosing a pack again, or after a
        // restart, does not extend its time.
        currentData.offerpacksEnds.TryAdd(pack.uiq, new(pack.uiq, Now));
        Log.Info($"New main offerpack selected: {pack.uiq}");
        RiseOfferpackChanged();
    }

    /// <summary>
    /// Does not save; the caller must, as CheckTimers and AtOfferpackBuy do. Removing the timer
    /// lets a generic pack start afresh when it comes round again.
    /// </summary>
    void EndOfferpack(string uiq)
    {
        currentData.endedOfferpacks.Add(uiq);
        if (uiqToOfferpack.GetValueOrDefault(uiq) is { isGeneric: true })
            currentData.endedGenericks.Add(uiq);
        currentData.offerpacksEnds.Remove(uiq);
        activeOfferpacks.RemoveAll(pack => pack.uiq == uiq);

        if (currentMainOfferpack?.uiq == uiq)
            (currentMainOfferpack, currentData.currrentOfferPack) = (null, "");
        if (OTO_OfferUIQ == uiq)
            OTO_OfferUIQ = "";
        // Raised last, so that listeners find the pack already gone from the active list and the
        // main place.
        RiseOfferpackChanged();
    }
}
