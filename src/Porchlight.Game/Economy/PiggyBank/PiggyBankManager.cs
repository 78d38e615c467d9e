namespace Porchlight.Economy;

/// <summary>The piggy bank, which fills with wins until it is bought.</summary>
public sealed class PiggyBankManager : Manager
{
    // TODO(Economy): the piggy bank, and a line in ManagersTemplate.
    public override void Init() { }

    public void InitModel() { }

    public bool IsFull() => false;

    public bool PiggyEnabled => false;

    public bool PiggyBankUnlocked { get; set; }

    public int PiggyRequiredLevel => 0;

    public int PiggyEasyReward => 0;

    public int PiggyHardReward => 0;

    public void AddHCToPiggyBankLocal(bool hard) { }

    public void SwitchPiggyStatus(bool status, bool firstTime) { }

    public int StoredHC => 0;

    public string GetFakeTimer() => "";

    public void CheckIfTimeExpired() { }

    public void OpenPiggyBankState() { }
}
