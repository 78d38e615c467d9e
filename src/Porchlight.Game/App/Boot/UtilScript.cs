using R3;

namespace Porchlight.App;

/// <summary>The start-up object of the main scene: it makes the services and opens the first screen.</summary>
// The board's input forgets the pressed cell in its own update, so the pointer's release has to be announced before that.
[RunOrder(-100)]
public sealed partial class UtilScript : SceneSingleton<UtilScript>
{
    static readonly Subject<bool> managersCreated = new();
    static bool loadingMatch3Started;

    /// <summary>The board's scene has been loaded; it stays for the rest of the run.</summary>
    public static bool match3Loaded { get; private set; }

    public required SceneObject managers;
    public required Camera uiCamera;
    public required Camera roomCamera;
    public required SceneObject tournamentBackground;

    public static Observable<bool> onManagersCreated => managersCreated;

    public static bool ShouldLoadMatch3() => !World.LoadedScenes.Contains(Match3Scene.Name);

    /// <summary>Makes sure that the board's scene is there. A caller that finds it on its way is not called back.</summary>
    public static void TryToLoadMatch3(Action? onLoaded)
    {
        if (!ShouldLoadMatch3())
        {
            match3Loaded = true;
            onLoaded?.Invoke();
        }
        else if (!loadingMatch3Started)
        {
            loadingMatch3Started = true;
            GoToScene.ChangeScene(Match3Scene.Name, additive: true, () =>
            {
                match3Loaded = true;
                onLoaded?.Invoke();
            });
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        aspectRatioCorrectionFactor = AspectRatioCorrectionFactor(Screen.Width, Screen.Height);
        Log.Info("changing culture");
        CultureManager.UseInvariant();
        MakeStatsHello();
        Log.Info($"Auth is ready {PlayerId.IsAuthIdReady()}");
        Log.Info($"Player id: {PlayerId.Mask(PlayerId.GetId())}");
        Log.Info($"Device id: {PlayerId.Mask(Device.Id)}");
    }

    protected override void OnFirstFrame()
    {
        SetUpLog();
        SetUpCameras();
        CreateManagers();
        OpenFirstScreen();
        BadServer.get.InitializeServer();
        Material.SetGlobalFloat("_AspectRatio", Screen.Aspect);
        Manager.Get<ModelManager>().OnModelDownloadedAction += model => Application.TargetFrameRate = model.misc.GetTargetFrameRate();
    }

    static void SetUpLog() => DeveloperModeBehaviour.get.AddOnActivatedCallback(() => Log.Enabled = true);

    // This first look-up is what keeps the room's camera reachable while its object is off.
    static void SetUpCameras()
    {
        CameraCache.GetTaggedCamera(MainScene.RoomCameraTag)?.Owner.Active = false;
        CameraCache.GetTaggedCamera(MainScene.UiCameraTag)?.ClearMode = ClearMode.Nothing;
    }

    static void OpenFirstScreen()
    {
        if (TestLevel.TryStart() || !GameBoot.Options.ShowsTitle)
            return;
        if (Manager.Find<StateMachineManager>() is { } stateMachine)
            stateMachine.SetState<States.TitleScreen>();
        else
            Log.Error("no state machine manager - what is going on?!?!");
    }

    void CreateManagers()
    {
        Log.Info($"Managers created: {managers.Exists()}");
        managers.Clone();
        managersCreated.OnNext(true);
    }
}
