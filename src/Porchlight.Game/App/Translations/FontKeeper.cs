namespace Porchlight.App;

/// <summary>Knows the game's fonts, and fetches the fallback for the scripts that they lack.</summary>
public sealed class FontKeeper : Manager
{
    const string FallbackName = "Fallback-Bold";

    public DeviceLanguage[] languagesNeedingFallbackFont =
    [
        DeviceLanguage.Chinese, DeviceLanguage.ChineseSimplified, DeviceLanguage.ChineseTraditional,
        DeviceLanguage.Japanese, DeviceLanguage.Korean,
    ];

    Dictionary<string, FontWeight> tmFontAsset = [];
    bool hasFallbackFont;

    public static string GetAssetBundleName() => Get<ModelManager>().misc.GetKey("font.bundle.name.android", "fonts_2");

    public override void Init() => tmFontAsset = Enum.GetValues<FontWeight>().ToDictionary(font => font.ToString());

    public FontWeight? GetFont(string name) => tmFontAsset.TryGetValue(name, out var font) ? font : null;

    /// <summary>True when the language can be shown as it is; otherwise its font is sent for.</summary>
    public bool IsFontNeededAndReady(DeviceLanguage language)
    {
        if (hasFallbackFont || !languagesNeedingFallbackFont.Contains(language))
            return true;
        DownloadFallbackFont(null);
        return false;
    }

    /// <summary>A font that arrives after the time limit is installed all the same.</summary>
    public void TryToDownloadFontForTimeIfNeeded(DeviceLanguage language, float seconds, Action? onSuccess, Action? onFail)
    {
        if (IsFontNeededAndReady(language))
            onSuccess?.Invoke();
        else
            RoutineProvider.instance.StartRoutine(WaitForFont(seconds, onSuccess, onFail));
    }

    public void DownloadFallbackFont(Action? onFinish)
    {
        if (hasFallbackFont)
        {
            onFinish?.Invoke();
            return;
        }

        // A failed download is told where it fails; the system's fonts serve meanwhile.
        AssetBundleManager.instance.GetAssetBundle(GetAssetBundleName(), 0, bundle => OnBundleDownloaded(bundle, onFinish));
    }

    void OnBundleDownloaded(Bundle bundle, Action? onFinish)
    {
        if (bundle.LoadAsset<string>(FallbackName) is not { } families)
        {
            Log.Error($"The font bundle \"{GetAssetBundleName()}\" has no list \"{FallbackName}\" of fallback fonts.");
            return;
        }

        SystemFonts.Preferred = families.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        hasFallbackFont = true;
        onFinish?.Invoke();
    }

    IEnumerator WaitForFont(float seconds, Action? onSuccess, Action? onFail)
    {
        Log.Info("Started font download");
        var deadline = Clock.Time + seconds;
        yield return Wait.Until(() => hasFallbackFont || Clock.Time >= deadline);

        if (hasFallbackFont)
            Log.Info("Font download success");
        else
            Log.Warning("Font download FAIL");
        (hasFallbackFont ? onSuccess : onFail)?.Invoke();
    }
}
