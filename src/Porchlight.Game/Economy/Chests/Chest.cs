using Newtonsoft.Json;

namespace Porchlight.Economy;

/// <summary>A container of rewards that fills step by step and is claimed when it is full.</summary>
public abstract class Chest
{
    public int minigameLevelRequired;
    public int[] stepsNeeded = [1];
    public bool showContent = true;
    public ChestData currentData = new();
    public ChestModel.ChestContent[] modelContent = [];
    public ChestModel.ChestContent? chestContent;

    /// <summary>The steps of this filling.</summary>
    public int _stepsNeeded => stepsNeeded[Math.Min(currentData.timesClaimed, stepsNeeded.Length - 1)];

    protected static int CurrentLevel => Manager.Get<MinigameManager>().currentLevel;

    public virtual void Init() => Load();

    public virtual void Save() => Preferences.SetString(GetIdentifier(), JsonConvert.SerializeObject(currentData));

    public virtual void Load() => currentData = Saved<ChestData>(GetIdentifier());

    public virtual string GetIdentifier() => "chest";

    public virtual string GetIdentifierReward() => $"{GetIdentifier()}.reward";

    public virtual string GetTimer() => "";

    public virtual string GetRequierment() => "Open it!";

    public virtual void Update() { }

    public virtual string GetTitle() => Texts.Get("chest.header", "CHEST");

    // A full chest goes on counting until it is opened (see below), but what it shows stops at its goal.
    public virtual string ProgressString() => $"{ShownStep}/{_stepsNeeded}";

    int ShownStep => Math.Min(currentData.currentStep, _stepsNeeded);

    /// <summary>Goes on counting when the chest is full; the claim drops the surplus.</summary>
    public virtual void IncreaseProgress()
    {
        if (CurrentLevel <= Manager.Get<ModelManager>().chest.GetChestUnlockedLevel())
            return;

        currentData.currentStep++;
        Save();
    }

    public virtual bool IsReadyToClaim() => GetStepsNeeded() < 1;

    /// <summary>Begins the next filling. It grants nothing.</summary>
    public virtual void Claim()
    {
        currentData.currentStep = 0;
        currentData.timesClaimed++;
        chestContent?.GrantChest(GetIdentifier());
        LoadContentFromModel();
        Save();
    }

    public virtual bool IsActive() => CurrentLevel >= minigameLevelRequired;

    /// <summary>The steps that are missing; negative in a chest that is more than full.</summary>
    public int GetStepsNeeded() => _stepsNeeded - currentData.currentStep;

    public int GetCurrentProgress() => currentData.currentStep;

    public float GetProgressProcentile() => (float)ShownStep / _stepsNeeded;

    public void SetContent(BasicChestModel? model)
    {
        if (model is null)
            return;

        (minigameLevelRequired, showContent) = (model.minigameLevelRequired, model.showContent);
        stepsNeeded = model._stepsNeeded is [_, ..] steps ? steps : [model.stepsNeeded];
        modelContent = model.modelContent ?? (model.content is { } only ? [only] : []);
        if (chestContent is null)
            LoadContentFromModel();
    }

    public void LoadContentFromModel()
    {
        if (modelContent is not [var first, ..])
            return;

        var reached = modelContent.Where(variant => variant.reqMinigameLev <= CurrentLevel).MaxBy(variant => variant.reqMinigameLev);
        chestContent = new() { content = new((reached ?? first).content) };
        chestContent.PrepareContent();
    }

    public ChestModel.ChestContent? GetContent()
    {
        if (chestContent is { contentPrepared: false })
            chestContent.PrepareContent();
        Save();
        return chestContent;
    }

    protected static T Saved<T>(string key) where T : new() => JsonConvert.DeserializeObject<T>(Preferences.GetString(key)) ?? new();
}
