using System.Globalization;

namespace Porchlight.Economy;

// When a pack's window opens by itself, and how it is put on the screen.
public sealed partial class OfferpackManager
{
    const string LosesKey = "offerpack_loses";
    const string NeededLosesKey = "offerpacks_lastLoses";

    double lastTimePopupShown;

    public SceneObject? currentlyOpenPack { get; private set; }

    /// <summary>From the settings. No rule consults it: a pack may open wherever a screen asks.</summary>
    public HashSet<string> allowedStates { get; private set; } = [];

    static int neededLoses => Preferences.GetInt(NeededLosesKey, Model.GetLosesBetween());

    public void SetAllowedStates(IEnumerable<string> names) => allowedStates = [.. names];

    public void AtLose() => Preferences.SetInt(LosesKey, GetLosesCounter() + 1);

    public bool IsOnCooldown() =>
        !isUsingQuillet && string.IsNullOrEmpty(currentData.currrentOfferPack) && currentData.cooldownEnd > Misc.GetTimeStampDouble();

    public bool ShouldShow()
    {
        if (!IsOnCooldown() && !currentlyOpenPack.Exists() && !HintLoadingOverlayContent.isActive)
            return ShouldShowTime() || ShouldShowWins() || ShouldShowLoses();

        Log.Info("Offerpack is currently blocked");
        return false;
    }

    /// <summary>Shows the main pack if it is due. It calls back only when it answers true.</summary>
    public bool TryToShowPack(string stateName, Action? onFinish)
    {
        if (!ShouldShow())
            return false;

        if (currentMainOfferpack is null)
            SelectMainOfferpack();
        if (currentMainOfferpack is not { } pack)
        {
            Log.Info("There is no active offerpack!");
            return false;
        }

        if (currentData.shownByItself == OfferKey(pack))
        {
            Log.Info($"{pack.uiq} has opened by itself once already");
            return false;
        }

        TryShowOfferpack(pack, automatic: true, $"{stateName}.auto", onFinish);
        if (currentlyOpenPack.Exists())
            MarkShownByItself(pack);
        return true;
    }

    /// <summary>
    /// One offer the targeting made: a targeted pack by the offer's id, any other by the start of its time. Each opens by itself once,
    /// and is found by its icon after that; timed by the rules alone it came up after nearly every level and at every start.
    /// </summary>
    public string OfferKey(Offerpack pack) =>
        pack.quilletOfferId != 0 ? $"{pack.uiq}#{pack.quilletOfferId}"
        : $"{pack.uiq}@{currentData.offerpacksEnds.GetValueOrDefault(pack.uiq)?.timeStarted.ToString(CultureInfo.InvariantCulture)}";

    void MarkShownByItself(Offerpack pack)
    {
        currentData.shownByItself = OfferKey(pack);
        currentData.Save();
    }

    /// <summary>Calls back when the window has gone, or at once if it cannot be shown.</summary>
    public void TryShowOfferpack(Offerpack pack, bool automatic, string source, Action? onFinish = null)
    {
        if (Get<AiPlayerManager>().isTesting || FindWindow(pack) is not { } template)
        {
            onFinish?.Invoke();
            return;
        }

        AddOfferPackToCanvas(template, pack, source, onFinish);
        currentData.AtShow(pack);
        MatchStatSender.get.OnOfferpackOpened(pack.uiq, automatic);
        AddShownSlot(source);
    }

    public void PrepareToShow(Offerpack pack) => offerpackDownloader.DownloadOfferpackFile(pack);

    public void OnOfferpackClosed()
    {
        currentlyOpenPack = null;
        Get<CanvasManager>().canvas.Enabled = true;
    }

    public void CloseOfferpack()
    {
        if (currentlyOpenPack.Exists())
            currentlyOpenPack.Destroy();
        OnOfferpackClosed();
    }

    static int GetLosesCounter() => Preferences.GetInt(LosesKey);

    static bool ShouldShowLoses() => GetLosesCounter() >= neededLoses;

    // Wins are not counted, so only a setting of 0 makes this rule fire.
    static bool ShouldShowWins() => Logged(Model.GetWinsBetween() <= 0, nameof(ShouldShowWins));

    static bool Logged(bool holds, string rule)
    {
        Log.Info($"{holds} {rule}");
        return holds;
    }

    bool ShouldShowTime() => Logged(Now > lastTimePopupShown + Model.GetTimeBetween(), nameof(ShouldShowTime));

    SceneObject? FindWindow(Offerpack pack)
    {
        if (!offerpackDownloader.preparedTemplates.TryGetValue(pack.layoutName, out var template))
        {
            Log.Error($"AssetBundle not downloaded {pack.uiq} | + {pack.layoutName} , ios layout: {pack.layoutTemplateIOS}");
            PrepareToShow(pack);
        }
        else if (template is null)
        {
            Log.Error($"The bundle {pack.layoutName} holds no window.");
        }

        return template;
    }

    void AddOfferPackToCanvas(SceneObject template, Offerpack pack, string source, Action? onFinish)
    {
        currentlyOpenPack = template.Clone(Get<OverlayManager>().GetTransform());
        currentlyOpenPack.Find<OfferpackWindow>()?.Init(pack, source, onFinish);
        lastTimePopupShown = Now;
        if (ShouldShowLoses())
            Preferences.SetInt(NeededLosesKey, neededLoses + Model.GetLosesBetween());
        Get<CanvasManager>().canvas.Enabled = false;
    }
}
