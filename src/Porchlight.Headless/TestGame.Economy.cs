namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public int Lives => Manager.Get<EnergyManager>().currentEnergy.Value;

    /// <summary>Has the server pay the reward of that many story tasks, 300 diamonds each.</summary>
    public TestGame EarnDiamonds(int tasks)
    {
        UntilSynced();
        var each = int.TryParse(Manager.Get<ModelManager>().taskReward.GetTaskReward("errand"), out var diamonds) ? diamonds : 0;
        BackendBooks.Add(Surroundings, PlayerId.GetId(), "hc", tasks * each);
        ServerRecord();
        return UntilSynced();
    }

    public TestGame SpendLives(int count)
    {
        for (var i = 0; i < count; i++)
            Manager.Get<EnergyManager>().DecreaseEnergy();
        return Frames();
    }

    /// <summary>Puts the shop's page of lives on the canvas, without the shop around it.</summary>
    public TestGame ShowLivesPage()
    {
        var holder = Kit.Box("Page", 0, 700).Spawn(Manager.Get<CanvasManager>().canvas.Owner);
        EnergyShopContent.Build().CloneOwner(holder).Init(null, null, "test");
        return Frames();
    }
}
