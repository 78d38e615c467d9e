using R3;

namespace Porchlight.Economy;

/// <summary>Keeps the chest that won levels fill. It is made once a run, from the first configuration that describes one.</summary>
public sealed class ChestManager : Manager
{
    readonly Subject<bool> onReady = new();

    BasicChestModel? chestModel;
    Response? paidBeforeReady;

    public LevelChest? levelChest { get; private set; }

    public Observable<bool> onReadyEvent => onReady;

    public override void Init()
    {
        StartRoutine(MakeLevelChest());
        BadServer.get.OnRestoredReply(RequestRoutes.LevelChest, ClaimLevelChest);
    }

    /// <summary>
    /// Claims the level chest that the server has paid, and grants what only the game keeps, such as lives. A letter that a restart
    /// closed gets its reply from the resent request; left unclaimed, the chest would ask again once later wins had begun to fill
    /// the next one at the server, which then refuses it.
    /// </summary>
    public void ClaimLevelChest(Response response)
    {
        if (levelChest is { } chest)
        {
            chest.rewards = response.reward;
            chest.Claim();
        }
        else
        {
            paidBeforeReady = response;
        }

        IAPModel.Package.GrantPackage(response.reward, Report.Already);
    }

    public void LoadData() => chestModel = Get<ModelManager>().chest.GetLevelChest();

    IEnumerator MakeLevelChest()
    {
        while (chestModel is null)
            yield return null;

        levelChest = new();
        levelChest.SetContent(chestModel);
        levelChest.Init();
        chestModel = null;
        if (paidBeforeReady is { } paid)
        {
            (levelChest.rewards, paidBeforeReady) = (paid.reward, null);
            levelChest.Claim();
        }
        onReady.OnNext(true);
    }
}
