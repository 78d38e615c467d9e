namespace Porchlight.Rules;

/// <summary>The player's boosters outside the board.</summary>
public sealed class BoosterManager : Manager
{
    // TODO(Rules): the inventory and its saves
    // TODO(Rules): the boosters that can be chosen before a level
    public List<IBooster> listOfPassiveBoosters = [];

    // TODO(Rules): set every count to 0 and save
    public void Clear() { }

    public override void Init() { }

    public Dictionary<string, int> GetPlayerBoosters() => [];

    public string GetPlayerBoosterJson() => "";

    public void ForceLoadPlayerBoosters(string data) { }

    public void Save(bool sendSave) { }

    public List<IBooster> GetEnabledBoosters(int level) => [];

    public int GetBoosterCount(string name) => 0;

    public void AddBooster(string name, int count) { }

    public bool CanUseBooster(string name) => false;

    public bool IsTutorialLevel(int level) => false;

    public void TryToRunBooster(string name) { }

    public void CancelBooster() { }

    public void ShowBoosterShop(IBooster booster, Action onFinish) { }

    public List<string> GetBoosterNames() => [];

    public List<string> GetPassiveBoosterNames() => [];
}
