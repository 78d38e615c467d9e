/*
 * Keeps a table of the offers the targeting service has picked for this player, at most one for
 * each slot, and refreshes it on a timer. Init starts a coroutine that periodically calls
 * GetDataFromQuillet. That fetches the player's context, asks for offers with it and hands the
 * text to ManageData, which replaces the table through Store. A flag keeps two such rounds from
 * overlapping. Readers look a slot up by a key from the model, or wait for it with
 * GetOfferpackAsync.
 */
using System.Globalization;

namespace Porchlight.Economy;

/// <summary>The client of the targeting service, which picks at most one pack for each slot: a named moment of the game.</summary>
public sealed class QuilletDownloader(OfferpackManager manager)
{

    /// <summary>
    /// True from the start of a round until ManageData runs or either request fails. Each of these
    /// ways out has to clear it, or no later refresh would start.
    /// </summary>
    bool waitingForResponseFromQuillet;

    public static string mainKey => Model.GetQuilletSlotName("main");
    public static string outOfEnergyKey => Model.GetQuilletSlotName("outofenergy");
    public static string outOfMovesPackKey => Model.GetQuilletSlotName("outofmoves");
    public static string advicePackKey => Model.GetQuilletSlotName("advice");
    public static string roomEndPackKey => Model.GetQuilletSlotName("roomend");

    public QuilletParams? quilletParams { get; private set; }

    /// <summary>The whole of the last answer, by slot.</summary>
    public OrderedDictionary<string, QuilletOffer> lastQuilletOffers { get; } = [];

    static OfferpackModel Model => Manager.Get<ModelManager>().offerpacks;

    public static string[] GetAllQuilletSlotNames() => [mainKey, outOfEnergyKey, outOfMovesPackKey, advicePackKey, roomEndPackKey];

    public void Init() => manager.StartRoutine(KeepRefreshing());

    /// <summary>Fetches the server's half of what is known about the player, and completes it.</summary>
    public void SendQuilletParamsReq(Action<QuilletParams>? onSuccess = null, Action? onError = null)
    {
        BadServer.get.GetQuilletParams(Complete, Fail);

        void Complete(string text)
        {
            // An unreadable body takes the same way out as a failed request: quilletParams keeps
            // its last value and onError is called in place of onSuccess.
            if (ServerJson.Read<QuilletServerParams>(text) is not { } server)
            {
                Fail();
                return;
            }

            quilletParams = new(server);
            onSuccess?.Invoke(quilletParams);
        }

        void Fail()
        {
            LogFailure("the player's context (Quillet/GetParams)");
            onError?.Invoke();
        }
    }

    /// <summary>
    /// onDone runs when an answer reaches ManageData, readable or not. It is not called when a
    /// round is already under way, when downloads are switched off or when a request fails.
    /// </summary>
    public void GetDataFromQuillet(Action? onDone = null)
    {
        if (waitingForResponseFromQuillet || QuilletDevMode.dontDownloadOffers)
            return;

        // Set before the request goes out, so that a callback that runs at once can still clear
        // it.
        waitingForResponseFromQuillet = true;
        Action stopWaiting = () => waitingForResponseFromQuillet = false;
        SendQuilletParamsReq(
            context => BadServer.get.GetQuilletOffer(text => ManageData(text, onDone), manager.uiqList, () =>
            {
                stopWaiting();
                LogFailure("the offers (Quillet/GetOffer)");
            }, context),
            stopWaiting);
    }

    /// <summary>Takes in an answer of the service. One that cannot be read leaves the last offers standing.</summary>
    public void ManageData(string text, Action? onDone)
    {
        waitingForResponseFromQuillet = false;
        Log.Info(text.Length == 0 ? "[QUILLET] Empty download" : $"[QUILLET] Downloaded: {text} ");
        if (ServerJson.Read<List<QuilletOffer?>>(text) is { } offers)
            Store(offers.OfType<QuilletOffer>());
        else
            LogFailure("a readable list of offers (Quillet/GetOffer)");
        onDone?.Invoke();
    }

    /// <summary>Answers at once if the slot has an offer, and otherwise when it gets one.</summary>
    public void GetOfferpackAsync(string slot, Action<QuilletOffer> onOffer) => manager.StartRoutine(WaitForOffer(slot, onOffer));

    /// <summary>
    /// Asks only whether the slot is filled: an offer with hasExpired set still counts here, but
    /// not in IsOfferActive.
    /// </summary>
    public bool AreOffersValid(string slot) => lastQuilletOffers.ContainsKey(slot);

    public bool IsOfferActive(string slot) => lastQuilletOffers.GetValueOrDefault(slot) is { hasExpired: false };

    public void OnOfferBought(long offerId) =>
        BadServer.get.ClaimQuilletOfferpack(null, () => LogFailure($"the claim of offer {offerId} (Quillet/ClaimOffer)"), quilletParams, offerId);

    static void LogFailure(string what) => FailingCalls.Failed($"the targeting service did not give {what}");

    void Store(IEnumerable<QuilletOffer> offers)
    {
        // An answer replaces the whole table, so a slot it leaves out loses its offer, and an
        // empty list clears everything. If two offers name one slot, the later one stands.
        lastQuilletOffers.Clear();
        foreach (var offer in offers.Where(offer => !string.IsNullOrEmpty(offer.slotName)))
            lastQuilletOffers[offer.slotName] = offer;
    }

    IEnumerator KeepRefreshing()
    {
        var time = Manager.Get<TimeManager>();
        yield return Wait.While(() => time.now is null);
        while (true)
        {
            if (OfferpackManager.isUsingQuillet)
                GetDataFromQuillet();
            // The period is read anew each round, and the wait runs even while isUsingQuillet is
            // false, so a change to either is picked up without a restart.
            yield return Wait.Seconds(Model.GetQuilletPeriod());
        }
    }

    IEnumerator WaitForOffer(string slot, Action<QuilletOffer> onOffer)
    {
        while (!AreOffersValid(slot))
            yield return Wait.EndOfFrame;
        onOffer(lastQuilletOffers[slot]);
    }

    /// <summary>A pack, named by <see cref="bundleName"/>, that is on sale to this player between two Unix times.</summary>
    public sealed class QuilletOffer
    {
        public string offerId = "";
        public string slotName = "";
        public string bundleName = "";
        public long createTs;
        public long expireTs;
        public bool hasExpired;

        /// <summary>
        /// Gives 0 for an id that is not a whole number or does not fit a long: "1042" gives 1042,
        /// "a7" gives 0.
        /// </summary>
        internal long Number => long.TryParse(offerId, CultureInfo.InvariantCulture, out var id) ? id : 0;

        public bool HasEmptyFields() => new[] { offerId, slotName, bundleName }.Any(string.IsNullOrEmpty) || createTs == 0 || expireTs == 0;
    }
}
