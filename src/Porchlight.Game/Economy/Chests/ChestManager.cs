using R3;

namespace Porchlight.Economy;

/// <summary>Keeps the chest that won levels fill. It is made once a run, from the first configuration that describes one.</summary>
public sealed class ChestManager : Manager
{
    readonly Subject<bool> onReady = new();

    BasicChestModel? chestModel;

    public LevelChest? levelChest { get; private set; }

    public Observable<bool> onReadyEvent => onReady;

    public override void Init() => StartRoutine(MakeLevelChest());

    public void LoadData() => chestModel = Get<ModelManager>().chest.GetLevelChest();

    IEnumerator MakeLevelChest()
    {
        while (chestModel is null)
            yield return null;

        levelChest = new();
        levelChest.SetContent(chestModel);
        levelChest.Init();
        chestModel = null;
        onReady.OnNext(true);
    }
}
