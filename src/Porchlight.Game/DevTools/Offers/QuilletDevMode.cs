/*
 * Collects offers from typed fields into a list in memory and returns it as JSON through a
 * callback. GetConfig must run first: it creates the list and wires the buttons, through which
 * AddOffer and Reset are reached. OnUpdate compares the list's count with the last one shown and
 * rewrites the text, so the click handlers leave the label alone. The static dontDownloadOffers
 * belongs to no single window and outlives them.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.DevTools;

/// <summary>
/// A window in which a developer composes targeted offers by hand and hands them over as if the targeting service had sent them.
/// It can also stop the real downloads, so that the composed offers stay.
/// </summary>
public sealed partial class QuilletDevMode : Component
{
    const int HighestRandomId = int.MaxValue - 1;

    public required Label offersText;
    public required TextField offerIdText;
    public required TextField bundleNameText;
    public required TextField slotNameText;
    public required TextField createTsText;
    public required TextField expireTsText;
    public required Toggle hasExpiredToggle;
    public required Toggle dontDownloadOffersToggle;
    public required Button acceptButton;
    public required Button addButton;
    public required Button getRandomIdButton;
    public required Button printAllBundleNames;
    public required Button printAllSlotNames;
    public required Button resetButton;
    public required Button cancelButton;

    /// <summary>
    /// Null until GetConfig runs, which keeps OnUpdate idle and makes composed answer with an empty
    /// list.
    /// </summary>
    List<QuilletDownloader.QuilletOffer>? offers;
    int shownCount = -1;

    /// <summary>While set, the targeting client downloads no offers. It lasts for the run.</summary>
    public static bool dontDownloadOffers { get; set; }

    /// <summary>
    /// Hands out the live list, not a copy: offers added later show up in it, but Reset and
    /// GetConfig swap in a new list and leave an earlier reference with the old entries.
    /// </summary>
    public IReadOnlyList<QuilletDownloader.QuilletOffer> composed => offers ?? [];

    public void GetConfig(Action<string>? onAccepted, Action? onCanceled)
    {
        offers = [];
        dontDownloadOffersToggle.SetSilently(dontDownloadOffers);
        // Clearing first keeps a second GetConfig from stacking another handler on the toggle.
        dontDownloadOffersToggle.Changed.Clear();
        dontDownloadOffersToggle.Changed.Add(on => dontDownloadOffers = on);
        getRandomIdButton.AddClickListener(() =>
            offerIdText.Text = Chance.Play.Range(0, HighestRandomId).ToString(CultureInfo.InvariantCulture));
        printAllBundleNames.AddClickListener(PrintBundleNames);
        printAllSlotNames.AddClickListener(() =>
            Log.Info($"[Quillet] ALL SLOT NAMES: {JsonConvert.SerializeObject(QuilletDownloader.GetAllQuilletSlotNames())}"));
        addButton.AddClickListener(AddOffer);
        cancelButton.AddClickListener(onCanceled);
        // The field is read at the click, so a list that Reset has put in place is the one
        // serialized; with nothing added the result is "[]".
        acceptButton.AddClickListener(() => onAccepted?.Invoke(JsonConvert.SerializeObject(offers)));
        resetButton.AddClickListener(Reset);
    }

    // The list only grows or is replaced, so its count tells when the text is stale.
    protected override void OnUpdate()
    {
        // shownCount starts at -1, so a first list with 0 offers already differs and is drawn as
        // []; one added offer then makes 1 against 0 and redraws.
        if (offers is not null && offers.Count != shownCount)
            (shownCount, offersText.Text) = (offers.Count, JsonConvert.SerializeObject(offers, Formatting.Indented));
    }

    static void PrintBundleNames()
    {
        var bundles = Manager.Get<OfferpackManager>().uiqList;
        Log.Info(bundles.Count == 0 ? "[Quillet] No config downloaded" : $"[Quillet] ALL BUNDLE NAMES: {JsonConvert.SerializeObject(bundles)}");
    }

    void AddOffer()
    {
        // Both timestamps must parse as whole numbers. An empty or malformed one ends the method
        // without a log line, before the check for empty fields.
        if (!long.TryParse(createTsText.Text, CultureInfo.InvariantCulture, out var createTs)
            || !long.TryParse(expireTsText.Text, CultureInfo.InvariantCulture, out var expireTs))
            return;

        var offer = new QuilletDownloader.QuilletOffer
        {
            offerId = offerIdText.Text,
            slotName = slotNameText.Text,
            bundleName = bundleNameText.Text,
            createTs = createTs,
            expireTs = expireTs,
            hasExpired = hasExpiredToggle.IsOn,
        };
        if (offer.HasEmptyFields())
            Log.Error("Can't add offer because it has empty fields");
        else
            offers!.Add(offer);
    }

    void Reset()
    {
        offers = [];
        foreach (var field in new[] { offerIdText, bundleNameText, slotNameText, createTsText, expireTsText })
            field.Text = "";
        hasExpiredToggle.IsOn = false;
    }
}
