using Porchlight.States;
using R3;

namespace Porchlight.Economy;

/// <summary>The piggy bank, which fills with diamonds at every win until it is bought or its time runs out. Only the server pays it out.</summary>
public sealed partial class PiggyBankManager : Manager
{
    public const string hcInBankPref = "piggyBankHcInBank";
    public const string piggyBankUnlockedPref = "piggyBankUnlocked";
    public const string showPiggyBankPref = "piggyBankShow";
    public const string hasShownPiggyBankUnlock = "piggyBankHasShownUnlock";
    public const string lastBankBonus = "piggyBankLastBonus";

    IDisposable? replies;
    bool modelDownloaded;

    public int StoredHC { get; private set; }

    public int PiggyRequiredLevel => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyLevelRequired);
    public int PiggyMaxCapacity => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyMaxCapacity);
    public int PiggyBankFirstStep => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyFirstStep);
    public int PiggyEasyReward => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyEasyReward);
    public int PiggyHardReward => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyHardReward);
    public int PiggyStartValue => miscModel.GetPiggyInfoByKey(miscModel.keyPiggyStartValue);
    public bool PiggyEnabled => miscModel.IsPiggyEnabled();

    /// <summary>Local mode: the content lives on the device alone, and the server hears nothing of it.</summary>
    public bool isBadSever => miscModel.GetIsBadServer();

    public bool PiggyBankUnlocked
    {
        get => PreferencesHelper.GetBool(piggyBankUnlockedPref);
        set => PreferencesHelper.SetBool(piggyBankUnlockedPref, value);
    }

    static MiscModel miscModel => Get<ModelManager>().misc;

    public static string DiamondText(int amount) => $"{ShownNumber.Of(amount)} <sprite=\"diamondIcon\" index=0>";

    public override void Init()
    {
        BadServer.get.InitializeData(0);
        LoadTimingsFromPrefs();
        StoredHC = Preferences.GetInt(hcInBankPref);
        StartRoutine(CheckTimeOnceConfigured());
    }

    /// <summary>Runs at every arrival of the configuration.</summary>
    public void InitModel()
    {
        replies ??= BadServer.get.OnDataReceivedEvent.Subscribe(SetValuesFromServer).AddTo(this);
        modelDownloaded = true;
        ShowPiggyBankOnStartup();
    }

    public bool FirstStepReached() => StoredHC >= PiggyBankFirstStep;

    public bool CanPiggyBankBeBought() => FirstStepReached();

    public bool IsPiggyBankFull() => StoredHC == PiggyMaxCapacity;

    public void AddHCToPiggyBankLocal(bool hardLevel) =>
        SetHCInPiggyBank(Math.Min(StoredHC + (hardLevel ? PiggyHardReward : PiggyEasyReward), PiggyMaxCapacity));

    public void SetHCInPiggyBank(int amount) => Preferences.SetInt(hcInBankPref, StoredHC = amount);

    public void SwitchPiggyStatus(bool status, bool firstTime)
    {
        PiggyBankUnlocked = status;
        // Only an unlock may start the bank on the server; a lock changes nothing there, and would only take a room in its ledger.
        if (status && !isBadSever)
            BadServer.get.OnPiggyUnlocked(_ => Log.Info("Piggy unlock completed"), () => Log.Info("Piggy unlock failed"));

        AskForPopup(firstTime);
        if (!status)
            return;

        SetHCInPiggyBank(PiggyStartValue);
        RestartTimers();
    }

    public void SetPiggyShown()
    {
        AskForPopup(false);
        PreferencesHelper.SetBool(hasShownPiggyBankUnlock, true);
    }

    /// <summary>Has the server pay out a bank that was bought. The diamonds arrive with its reply.</summary>
    public void CollectPiggyBankContent()
    {
        if (!isBadSever)
            BadServer.get.OnPiggyGranted(OnGranted, () => Log.Info("The piggy bank's diamonds could not be collected from the server."));
        ResetPiggy();

        void OnGranted(Response reply)
        {
            Log.Info("Collected successfully");
            ResetPiggy();
        }
    }

    /// <summary>
    /// Leaves the bank unlocked and empty, with its time starting now. The server hears which bank it empties, by its start, so
    /// the request sent again after its key has been forgotten leaves a bank filled since as it is.
    /// </summary>
    public void ResetPiggy()
    {
        if (!isBadSever)
            BadServer.get.OnPiggyReset(TimePigWasUnlocked, _ => Log.Info("Piggy reset successful"), () => Log.Info("Piggy reset failed"));
        SwitchPiggyStatus(status: true, firstTime: false);
        SetHCInPiggyBank(0);
    }

    public void LockPiggyBank()
    {
        PiggyBankUnlocked = false;
        Preferences.DeleteKey(timePigWasUnlockedPref);
    }

    public void ResetAllPrefs()
    {
        string[] keys = [hcInBankPref, piggyBankUnlockedPref, showPiggyBankPref, timePigWasUnlockedPref, hasShownPiggyBankUnlock, lastBankBonus];
        foreach (var key in keys)
            Preferences.DeleteKey(key);
        BadServer.get.ResetAllPiggyInformation(_ => Log.Info("Reset complete"), () => Log.Info("The server could not be asked to reset the piggy bank."));
    }

    static void AskForPopup(bool isDue)
    {
        RoomGameplay.showUnlockedPiggyBank = isDue;
        PreferencesHelper.SetBool(showPiggyBankPref, isDue);
    }

    void SetValuesFromServer(Response response)
    {
        if (!isBadSever && response.data is { } data)
            SetHCInPiggyBank(data.piggyscore);
    }

    void ShowPiggyBankOnStartup()
    {
        if (!PiggyBankUnlocked || !FirstStepReached() || !PiggyEnabled || !PreferencesHelper.GetBool(showPiggyBankPref))
            return;

        RoomGameplay.showUnlockedPiggyBank = true;
        PreferencesHelper.SetBool(showPiggyBankPref, false);
    }
}
