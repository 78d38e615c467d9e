namespace Porchlight.DevTools;

/// <summary>
/// The level browser of the level screen, for developers: lists the level files of a folder on this computer, or of a level pack
/// from the development file server, and a row ends the running level to start its own. Only the rows near the view are filled.
/// </summary>
public sealed partial class LoadLevelsMenu : Component
{
    public required TextField _inputField;
    public required Button _openLoadButton;
    public required SceneObject _loaderButtonsPanel;
    public required SceneObject _loadedLevelsPanel;
    public required SceneObject _levelsSlotsPanel;
    public AlertShower? _alerShower;
    public required Button _localButton;
    public required Button _webButton;
    public required Button _downloadOnlyButton;
    public required Button[] _closeButtons;

    /// <summary>Outlives the level screen, so that the browser offers the last path again.</summary>
    public required SceneObject _dataCacherTemplate;

    LoadLevelsMenuDataCacher? _dataCacher;
    List<LevelDesign> _levels = [];

    // The browser's own download keeps what it fetched, for a later look.
    string? _loadedFromWebPath;
    byte[]? _data;

    public IReadOnlyList<LevelDesign> levels => _levels;

    /// <summary>Plays a level outside the player's progress, with the boosters that its number has earned.</summary>
    public static void StartMinigame(LevelDesign design) => States.Minigame.StartMinigame(design);

    public void OpenLoadMenu()
    {
        (_loaderButtonsPanel.Active, _loadedLevelsPanel.Active) = (true, true);
        (_openLoadButton.Owner.Active, _levelsSlotsPanel.Active) = (false, false);
        BoardCameras.Lower();

        LoadDataCacher();
        if (_dataCacher!.WasUsed)
        {
            Log.Info("Data was loaded!");
            _inputField.Text = _dataCacher.LastPath;
        }
    }

    public void CloseLoadMenu()
    {
        (_loaderButtonsPanel.Active, _loadedLevelsPanel.Active, _levelsSlotsPanel.Active) = (false, false, false);
        _openLoadButton.Owner.Active = true;
        BoardCameras.Raise();
    }

    public void LoadLocalLevels()
    {
        var path = _inputField.Text;
        LoadLevelsSlots(path, () => ShowList(path, unpackedFolder: ""));
    }

    public void LoadLevelsFromWeb()
    {
        var name = _inputField.Text;
        LevelsFilesLoader.WebLevelsLoader(name, folder => LoadLevelsSlots(folder, () => ShowList(name, folder)), ShowAlert);
    }

    /// <summary>Downloads and unpacks the named pack, and keeps it, without listing its levels.</summary>
    public void WebLevelsLoader(string archiveName) => LevelsFilesLoader.DownloadPack(archiveName, ShowAlert, (folder, data) =>
    {
        (_loadedFromWebPath, _data) = (folder, data);
        LevelsFilesLoader.ExtractTGZ(_loadedFromWebPath, _data, ShowAlert);
    });

    public void ShowAlert(string text)
    {
        if (_alerShower.Exists())
            _alerShower.ShowAlert(text);
    }

    protected override void OnCreated()
    {
        _openLoadButton.AddClickListener(OpenLoadMenu);
        _localButton.AddClickListener(LoadLocalLevels);
        _webButton.AddClickListener(LoadLevelsFromWeb);
        _downloadOnlyButton.AddClickListener(() => WebLevelsLoader(_inputField.Text));
        Array.ForEach(_closeButtons, close => close.AddClickListener(CloseLoadMenu));
        if (_loadedLevelsPanel.Exists())
            _loadedLevelsPanel.Active = false;
    }

    void ShowList(string typed, string unpackedFolder)
    {
        (_loaderButtonsPanel.Active, _levelsSlotsPanel.Active) = (false, true);
        LoadDataCacher();
        _dataCacher!.Setup(typed, unpackedFolder);
    }

    void LoadDataCacher()
    {
        if (_dataCacher.Exists())
            return;

        if (World.Find<LoadLevelsMenuDataCacher>() is { } found)
        {
            _dataCacher = found;
            Log.Info("<color=blue>DataCache was found!</color>");
            return;
        }

        var kept = _dataCacherTemplate.Clone();
        kept.KeepAcrossLoads();
        _dataCacher = kept.Require<LoadLevelsMenuDataCacher>();
        Log.Info("<color=green>DataCache was instantiated!</color>");
    }
}
