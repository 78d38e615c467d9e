namespace Porchlight.App;

/// <summary>The game's configuration, downloaded at the start, now and then, and when the player comes back after a long time.</summary>
public sealed partial class ModelManager : AbstractModelManager
{
    const string KEY_TIMESTAMP_SAVE = "KEY_TIMESTAMP_SAVE";
    const int REFRESH_TIME_SECONDS = 600;
    const string AppVersionKey = "app.version";

    static readonly TimeSpan FocusRefreshAge = TimeSpan.FromHours(2);
    static readonly RefreshMark refreshMark = new(KEY_TIMESTAMP_SAVE, REFRESH_TIME_SECONDS);

    DateTime? settingsDownloadedTime;

    /// <summary>Raised after every applied reply, once the modules have been told.</summary>
    public event Action<ModelManager>? OnModelDownloadedAction;

    public double timeToRefresh => refreshMark.DueAt;

    protected override int modelVersion => 0;

    public static void SetAppVersionPrefs() => Preferences.SetString(AppVersionKey, Application.Version);

    public override void Init()
    {
        base.Init();
        Timers.EveryReal(REFRESH_TIME_SECONDS, CheckModelDownloaded).AddTo(this);
        settingsDownloadedTime = Clock.Now;
    }

    public override bool ModelCheck() => !IsUpdatingPlayer();

    /// <summary>Whether the cached reply is from a build that noted no version, and so has to be replaced before play.</summary>
    public bool IsUpdatingPlayer() =>
        Preferences.GetString(AppVersionKey, "nan") == "nan" && SimpleModelDownloader.CheckIfEverModelDownloaded();

    public void SetRefreshTime() => refreshMark.Renew();

    public void CheckModelDownloaded()
    {
        if (refreshMark.HasPassed)
            StopRoutinesAndDownload();
    }

    /// <summary>Starts a download, and leaves the modules on their store until its reply has been applied.</summary>
    public void RefreshModel() => StartLightSet(() =>
    {
        AssignSettingsToModules();
        ModelDownloaded();
    });

    protected override void ModelDownloaded()
    {
        base.ModelDownloaded();
        SetRefreshTime();
        OnModelDownloadedAction?.Invoke(this);
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus && Clock.Now - settingsDownloadedTime >= FocusRefreshAge)
        {
            Log.Info("Refresh");
            RefreshModel();
            settingsDownloadedTime = Clock.Now;
        }
    }
}
