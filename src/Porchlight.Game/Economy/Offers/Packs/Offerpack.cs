namespace Porchlight.Economy;

/// <summary>Who may be offered a level pack.</summary>
public enum PlayerStatus { DontCheck, Payer, NotPayer }

/// <summary>The server's list of packs.</summary>
public sealed record OfferpackList(string? name, List<Offerpack>? offerpacks);

/// <summary>A set of rewards that is on sale for a time. The properties are the keys of its JSON.</summary>
public sealed class Offerpack : IEquatable<Offerpack>
{
    const string AndroidPlatform = "android";

    public string uiq { get; set; } = "";
    public DateTime startDate { get; set; }
    public DateTime endDate { get; set; }

    /// <summary>Seconds on sale, once started.</summary>
    public int duration { get; set; }

    /// <summary>Seconds from the first showing before another pack may follow this one.</summary>
    public int cooldown { get; set; }

    public long quilletOfferId { get; set; }
    public string quilletBundleName { get; set; } = "";

    /// <summary>Carried from the server; nothing reads it.</summary>
    public int layoutType { get; set; }

    /// <summary>The product that pays for each set of <see cref="content"/>.</summary>
    public List<string>? iapIdentifier { get; set; }

    /// <summary>The products of the stores other than Android's, where a pack names them.</summary>
    public List<string>? iapIdentifierIOS { get; set; }

    /// <summary>The products whose prices are shown as the former ones.</summary>
    public List<string>? fakeiapIdentifier { get; set; }

    public List<OrderedDictionary<string, object>> content { get; set; } = [];

    // Carried from the server as they come; no screen reads them.
    public bool isActive { get; set; }
    public List<string>? contentTitles { get; set; }
    public string? notificationKey { get; set; }
    public string? limitedColor { get; set; }
    public string? timerColor { get; set; }
    public string? mainGraphic { get; set; }
    public string? thumbnailGraphic { get; set; }
    public string? layoutTemplateAndroid { get; set; }
    public string? layoutTemplateIOS { get; set; }

    /// <summary>Has no dates, and comes round again after it has ended.</summary>
    public bool isGeneric { get; set; }

    public int priority { get; set; }
    public string? topTitle { get; set; }
    public string? ribbonColor { get; set; }
    public string? version { get; set; }
    public string? levelName { get; set; }

    /// <summary>The lost attempts at <see cref="levelName"/> that it waits for.</summary>
    public int attempt { get; set; }

    public PlayerStatus playerStatus { get; set; }

    /// <summary>Its window is fetched with the list, since it is needed the moment that a level is lost.</summary>
    public bool priorityDownload { get; set; }

    /// <summary>Names both the bundle of its window and the template in it.</summary>
    public string layoutName => layoutTemplateAndroid?.ToLowerInvariant() ?? "";

    public IReadOnlyList<string> iapId => (Device.Platform != AndroidPlatform ? iapIdentifierIOS : null) ?? iapIdentifier ?? [];
    public bool IsLevelPack => !string.IsNullOrEmpty(levelName);
    public string EndTimerString => Offers.GetTimeString(uiq);

    static OfferpackManager Offers => Manager.Get<OfferpackManager>();

    public string GetTitle() => string.IsNullOrEmpty(topTitle) ? Texts.Get(uiq, uiq) : Texts.Get(topTitle, topTitle);

    public string GetStory() => Texts.Get($"offerpack.story.{uiq.ToLowerInvariant()}", "");

    public Color GetRibbonColor() => ColorOf(ribbonColor);

    public Color GetLimitedColor() => ColorOf(limitedColor);

    public Color GetTimerColor() => ColorOf(timerColor);

    public float GetDuration() => duration;

    public string GetFakeIndetifier(int item) => fakeiapIdentifier?.ElementAtOrDefault(item) ?? "";

    static Color ColorOf(string? html) => string.IsNullOrEmpty(html) ? new(1, 0, 0) : IAPModel.Package.ParseColor(html.TrimStart('#'));

    public IAPModel.Package? CreatePackage(int item) => item < content.Count && item < iapId.Count
        ? new(iapId[item], inSmallStore: false, content[item]) { fakeIapIdentifier = GetFakeIndetifier(item) }
        : null;

    public void TryToGetThumbnailIcon(Action<Sprite?> use) => Offers.offerpackDownloader.GetGraphic(thumbnailGraphic, use);

    public void TryToGetButtonIcon(Action<Sprite?> use) => Offers.offerpackDownloader.GetGraphic(mainGraphic, use);

    /// <summary>Makes the pack end when the offer does, however often it is applied.</summary>
    public void ApplyQuilletOffer(QuilletDownloader.QuilletOffer offer)
    {
        var (now, end, timers) = (OfferpackManager.Now, Misc.UnixTimeStampToDateTimeDouble(offer.expireTs), Offers.currentData.offerpacksEnds);

        // The timer restarts now with the rest of the offer's time, so the same offer applied again, as each showing of its slot
        // does, still ends when it did: the record is saved for a new offer or a moved end, not every time a slot is looked at.
        var isNew = quilletOfferId != offer.Number || quilletBundleName != offer.bundleName || endDate != end
            || !timers.ContainsKey(offer.bundleName);
        duration = (int)(offer.expireTs - now);
        endDate = end;
        (quilletOfferId, quilletBundleName) = (offer.Number, offer.bundleName);
        timers[offer.bundleName] = new(offer.bundleName, now);
        if (isNew)
            Offers.MarkUnsaved();
    }

    public bool Equals(Offerpack? other) => uiq == other?.uiq;

    public override bool Equals(object? obj) => Equals(obj as Offerpack);

    public override int GetHashCode() => uiq.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => $"[Offerpack: uiq={uiq}";
}
