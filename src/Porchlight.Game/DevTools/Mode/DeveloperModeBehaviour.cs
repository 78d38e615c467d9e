namespace Porchlight.DevTools;

/// <summary>The switch behind which every developer tool hides. A secret row of taps asks the server for the way in.</summary>
public sealed class DeveloperModeBehaviour : SceneSingleton<DeveloperModeBehaviour>
{
    /// <summary>The setting that lists the taps: L for the left half of the screen, R for the right.</summary>
    public const string SequenceKey = "developer.tap.sequence";

    const string GrantWordKey = "developer.grant.word";

    readonly List<Action> onActivatedCallbacks = [];
    int matchedTaps;
    bool waitingForResponse;

    /// <summary>Off at every start.</summary>
    public static bool isDeveloper { get; set; }

    static StateMachineManager StateMachine => Manager.Get<StateMachineManager>();

    /// <summary>Runs once, when the mode comes on, or now if it is on.</summary>
    public void AddOnActivatedCallback(Action callback)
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
        if (waitingForResponse || StateMachine.IsCurrentStateA<TestsSuiteState>())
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
            UpdateTouches(Input.PointerPosition.X > Screen.Width / 2 ? 'R' : 'L');
    }

    static string Setting(string key) => Manager.Get<ModelManager>().misc.settings.GetString(key, "")!;

    void UpdateTouches(char half)
    {
        if (Setting(SequenceKey) is not [var first, ..] sequence)
            return;

        matchedTaps = half == sequence.ElementAtOrDefault(matchedTaps) ? matchedTaps + 1 : half == first ? 1 : 0;
        if (matchedTaps < sequence.Length)
            return;
        matchedTaps = 0;
        ShowSuite();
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
        Array.ForEach([.. onActivatedCallbacks], (Action callback) => callback());
        if (ManagersContainer.wasInitialized)
            ShowSuite();
        onActivatedCallbacks.Clear();
    }
}
