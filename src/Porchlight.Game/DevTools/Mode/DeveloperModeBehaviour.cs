namespace Porchlight.DevTools;

/// <summary>The switch behind which every developer tool hides. A secret row of taps asks the server for the way in.</summary>
public sealed class DeveloperModeBehaviour : SceneSingleton<DeveloperModeBehaviour>
{
    /// <summary>The setting that lists the taps: L for the left half of the screen, R for the right.</summary>
    public const string SequenceKey = "developer.tap.sequence";

    public const int SequenceLength = 18;

    const string GrantWordKey = "developer.grant.word";

    readonly List<OnDeveloperModeActivated> onActivatedCallbacks = [];

    // True where a tap has to land on the right half. It is an access code, so it is read once and never logged or shown.
    bool[]? leftRightTapCheatSequence;
    int currentCorrectSequenceIndex = -1;

    public delegate void OnDeveloperModeActivated();

    /// <summary>Off at every start.</summary>
    public static bool isDeveloper { get; set; }

    /// <summary>A request for access is under way.</summary>
    public static bool waitingForResponse { get; private set; }

    static StateMachineManager StateMachine => Manager.Get<StateMachineManager>();

    /// <summary>Runs once, when the mode comes on, or now if it is on.</summary>
    public void AddOnActivatedCallback(OnDeveloperModeActivated callback)
    {
        if (!onActivatedCallbacks.Contains(callback))
            onActivatedCallbacks.Add(callback);
        if (isDeveloper)
            TriggerCallbacks();
    }

    public void DeveloperOn()
    {
        isDeveloper = true;
        TriggerCallbacks();
    }

    public void DeveloperOff()
    {
        isDeveloper = false;
        HideSuite();
    }

    /// <summary>Opens the overlay if the server grants it. That alone does not switch the mode on.</summary>
    public void ShowSuite()
    {
        if (StateMachine.IsCurrentStateA<TestsSuiteState>() || waitingForResponse)
            return;
        waitingForResponse = true;
        BadServer.get.DevMode(OnAnswer, onError: () => waitingForResponse = false);
    }

    public void HideSuite()
    {
        waitingForResponse = false;
        if (StateMachine.IsCurrentStateA<TestsSuiteState>())
            StateMachine.PopState();
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && ManagersContainer.wasInitialized)
            UpdateTouches(Input.PointerPosition.X > Screen.Width / 2);
    }

    static string Setting(string key) => Manager.Get<ModelManager>().misc.settings.GetString(key, "")!;

    void UpdateTouches(bool right)
    {
        if ((leftRightTapCheatSequence ??= ReadSequence()) is not { Length: SequenceLength } sequence)
            return;

        currentCorrectSequenceIndex = right == sequence[currentCorrectSequenceIndex + 1] ? currentCorrectSequenceIndex + 1
            : right == sequence[0] ? 0
            : -1;
        if (currentCorrectSequenceIndex < SequenceLength - 1)
            return;
        currentCorrectSequenceIndex = -1;
        ShowSuite();
    }

    // Before the configuration has come there is nothing to read, and the taps are not counted.
    static bool[]? ReadSequence()
    {
        if (Manager.Find<ModelManager>() is not { modelDownloaded: true })
            return null;
        var sequence = Setting(SequenceKey);
        if (sequence.Length != SequenceLength || sequence.Any(half => half is not ('L' or 'R')))
        {
            Log.Error("The developer tap sequence is not set up.");
            return [];
        }

        return [.. sequence.Select(half => half == 'R')];
    }

    void OnAnswer(string answer)
    {
        waitingForResponse = false;
        if (answer.Length == 0 || !answer.Equals(Setting(GrantWordKey), StringComparison.OrdinalIgnoreCase))
            Log.Error("no access for you silly");
        else if (!StateMachine.IsCurrentStateA<TestsSuiteState>())
            StateMachine.PushState<TestsSuiteState>();
    }

    void TriggerCallbacks()
    {
        Array.ForEach([.. onActivatedCallbacks], callback => callback());
        if (ManagersContainer.wasInitialized)
            ShowSuite();
        onActivatedCallbacks.Clear();
    }
}
