namespace Porchlight.DevTools;

/// <summary>The switch behind which every developer tool hides. A secret row of taps asks the server for the way in.</summary>
public sealed class DeveloperModeBehaviour : SceneSingleton<DeveloperModeBehaviour>
{
    public const int SequenceLength = 18;

    readonly List<OnDeveloperModeActivated> onActivatedCallbacks = [];

    // True where a tap has to land on the right half. It is an access code of the build, kept here alone and never logged or shown.
    readonly bool[] leftRightTapCheatSequence = ReadSequence(BuildSettings.DeveloperTapSequence);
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
        ServerSelectorScreen.AskFromNextStart(true);
        TriggerCallbacks();
    }

    public void DeveloperOff()
    {
        isDeveloper = false;
        ServerSelectorScreen.AskFromNextStart(false);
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
        if (StateMachine.IsStateInStack(typeof(TestsSuiteState)))
            StateMachine.RemoveState<TestsSuiteState>();
    }

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && ManagersContainer.wasInitialized)
            UpdateTouches(Input.PointerPosition.X > Screen.Width / 2);
        // The screenshot taker is made on first use; a developer's K is its first use.
        if (isDeveloper && Input.WasPressed(Key.K) && !HiResScreenShots.isInstance)
            HiResScreenShots.get.TakeHiResShot();
    }

    void UpdateTouches(bool right)
    {
        if (leftRightTapCheatSequence is not { Length: SequenceLength } sequence)
            return;

        currentCorrectSequenceIndex = right == sequence[currentCorrectSequenceIndex + 1] ? currentCorrectSequenceIndex + 1
            : right == sequence[0] ? 0
            : -1;
        if (currentCorrectSequenceIndex < SequenceLength - 1)
            return;
        currentCorrectSequenceIndex = -1;
        ShowSuite();
    }

    // A build without a well-formed row counts no taps.
    internal static bool[] ReadSequence(string sequence)
    {
        if (sequence.Length != SequenceLength || sequence.Any(half => half is not ('L' or 'R')))
        {
            Log.Error("The build's developer tap sequence is not set up.");
            return [];
        }

        return [.. sequence.Select(half => half == 'R')];
    }

    void OnAnswer(string answer)
    {
        waitingForResponse = false;
        if (answer.Length == 0 || !answer.Equals(BuildSettings.DeveloperGrantWord, StringComparison.OrdinalIgnoreCase))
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
