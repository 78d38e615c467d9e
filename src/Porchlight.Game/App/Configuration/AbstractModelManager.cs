namespace Porchlight.App;

/// <summary>Owns a configuration set: collects its modules' declarations, downloads the values and keeps the modules supplied.</summary>
public abstract class AbstractModelManager : Manager
{
    public SafeModel.Mode modelMode;

    List<ModelModule> modules = [];

    public IReadOnlyList<ModelModule> Modules => modules;

    /// <summary>True from the first applied reply on, be it fresh or cached.</summary>
    public bool modelDownloaded { get; protected set; }

    public ModelModuleContext modulesContext { get; protected set; } = new();

    public ModelDescription modelDescription { get => field ?? throw NotInitialised(); protected set; }

    /// <summary>The set of the latest download.</summary>
    public SafeModel safeModel { get => field ?? throw NotInitialised(); private set; }

    public CommonAdSettingsModule commonAdSettings { get; } = new();
    public AllInOneAdRequirementsModule allInOneAdRequirements { get; } = new();
    public PolicyPopupModule policyPopupSettings { get; } = new();
    public AchievementsModule achievementsSettings { get; } = new();

    protected abstract int modelVersion { get; }

    public override void Init() => ConstructModulesAndStartDownload();

    public virtual bool ModelCheck() => modelDownloaded;

    /// <summary>Starts a download and moves the modules to its store at once.</summary>
    public void StopRoutinesAndDownload()
    {
        StartNewSet(ModelDownloaded);
        AssignSettingsToModules();
    }

    public string ToString(IReadOnlyList<string>? forbidden, IReadOnlyList<string>? allowed) =>
        safeModel.settings.ToString(forbidden, allowed);

    protected virtual void ConstructModulesAndStartDownload()
    {
        modules = ConstructModelModules();
        AddDefaultModelModules();
        modulesContext = ConstructContext();
        modelDescription = new(modelVersion);
        foreach (var module in modules)
        {
            module.FillModelDescription(modelDescription);
            module.AssignIAPContext(modulesContext);
        }

        StopRoutinesAndDownload();
    }

    protected abstract List<ModelModule> ConstructModelModules();

    protected virtual void ModelDownloaded()
    {
        modelDownloaded = true;
        foreach (var module in modules)
            module.OnModelDownloaded();
    }

    protected void StartNewSet(Action onDownloaded)
    {
        StopAllRoutines();
        safeModel = new(modelDescription, modelMode);
        LoadDefaultSettings(safeModel);
        safeModel.StartDownloadFromServer(onDownloaded);
    }

    /// <summary>
    /// Starts a set from the store in use, which holds what the server said last, without laying the built-in values over it
    /// again: those would stand in for the server's values until the reply came, and be saved as if the server had sent them.
    /// </summary>
    protected void StartLightSet(Action onDownloaded)
    {
        StopAllRoutines();
        safeModel = new(modelDescription, modelMode, startingStore: safeModel.settings);
        safeModel.StartDownloadFromServer(onDownloaded);
    }

    protected void AssignSettingsToModules()
    {
        foreach (var module in modules)
            module.AssignSettings(safeModel.settings);
    }

    void AddDefaultModelModules() => modules.AddRange(
    [
        commonAdSettings,
        policyPopupSettings,
        allInOneAdRequirements,
        achievementsSettings,
    ]);

    void LoadDefaultSettings(SafeModel set) => set.SaveSettings(BuiltInSettings.Configuration.Load(modelDescription));

    static ModelModuleContext ConstructContext() => new() { isAdsFree = false };

    InvalidOperationException NotInitialised() => new($"{GetType().Name} has not been initialised yet.");
}
