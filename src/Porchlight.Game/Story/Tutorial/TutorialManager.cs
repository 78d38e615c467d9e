using Newtonsoft.Json;

namespace Porchlight.Story;

/// <summary>Remembers how far the player is through the main tutorial, and what has been shown once already.</summary>
public sealed class TutorialManager : Manager
{
    const string SAVE_KEY = "tutorial_state";
    const string KeysKey = "tutorial.keys";

    /// <summary>The story dialogue that a step of the main tutorial plays.</summary>
    readonly Dictionary<TutorialEnum, string> tutorialDialogs = new() { [TutorialEnum.DialogZoom] = "mainTutorial" };

    Tutorial? _tutorial;

    /// <summary>A host without a player at the screen may do without the hub's messages, openers and announcements.</summary>
    public static bool GuidesInHub { get; set; } = true;

    public Tutorial tutorial => _tutorial ??= Read<Tutorial>(SAVE_KEY);

    HashSet<string> tutorialKeys => field ??= Read<HashSet<string>>(KeysKey);

    public override void Init() => Load();

    public void Load() => _tutorial = Read<Tutorial>(SAVE_KEY);

    public void Save() => Preferences.SetString(SAVE_KEY, JsonConvert.SerializeObject(tutorial));

    public TutorialEnum GetStep() => tutorial.currentStep;

    public bool CanRunStep(TutorialEnum step) => GetStep() == step;

    public bool IsFinished() => CanRunStep(TutorialEnum.Finish);

    public void Skip()
    {
        tutorial.currentStep = TutorialEnum.Finish;
        Save();
    }

    /// <summary>Every call at the last step tells the server again, since <see cref="Skip"/> never does.</summary>
    public void StepProgress()
    {
        tutorial.currentStep = GetStep() < TutorialEnum.Finish ? GetStep() + 1 : TutorialEnum.Finish;
        if (IsFinished())
            Find<PlayerDataManager>()?.SaveTutorial();
        Save();
    }

    /// <summary>The dialogue of the current step, or null when the step has none.</summary>
    public string? GetDialogForCurrentStep()
    {
        if (!tutorialDialogs.TryGetValue(GetStep(), out var dialog))
            return null;
        Log.Info(string.Format("Runing dialog for: {0}", dialog));
        return dialog;
    }

    public bool GetIsTutorialPassed(string type) => PreferencesHelper.GetBool(PassedKey(type));

    public void SetTutorialPassed(string type) => PreferencesHelper.SetBool(PassedKey(type), true);

    public bool IsKeySet(string key) => tutorialKeys.Contains(key);

    public void SetKey(string key)
    {
        tutorialKeys.Add(key);
        Preferences.SetString(KeysKey, JsonConvert.SerializeObject(tutorialKeys));
    }

    public bool Show(bool predicate, Action? action)
    {
        if (predicate)
            action?.Invoke();
        return predicate;
    }

    /// <summary>The key is recorded first, so what the player quits in the middle of does not come again.</summary>
    public bool ShowOneTime(bool predicate, string key, Action? action) => Show(predicate && !IsKeySet(key), (() => SetKey(key)) + action);

    /// <summary>Plays the dialogue that the key names.</summary>
    public bool ShowOneTime(bool predicate, string key, Camera? camera, Action? onDialogFinish) =>
        ShowOneTime(predicate, key, () => StoryManager.instance.StartDialog(key, camera, onDialogFinish));

    public void ScaleObject(SceneObject target, Vector3 scale, Vector3 frequency) =>
        target.Add<LinearAnimatior>().SetScaleAnimation(scale, frequency);

    static string PassedKey(string type) => $"tutorial.{type}";

    static T Read<T>(string key) where T : new()
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(Preferences.GetString(key, "")) ?? new();
        }
        catch (JsonException fault)
        {
            Log.Error($"\"{key}\" is unreadable, and starts afresh: {fault.Message}");
            return new();
        }
    }

    /// <summary>The saved record.</summary>
    public sealed class Tutorial
    {
        public TutorialEnum currentStep;
    }
}
