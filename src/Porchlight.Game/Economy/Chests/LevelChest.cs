using R3;

namespace Porchlight.Economy;

/// <summary>The chest that won levels fill. The player knows it as the gift.</summary>
public sealed class LevelChest : Chest
{
    /// <summary>What the server has paid for the claim that is under way.</summary>
    public Dictionary<string, object>? rewards;

    public override void Init()
    {
        base.Init();
        States.Minigame.minigameWinEvent.Subscribe(_ => IncreaseProgress());
    }

    public override string GetIdentifier() => "level.chest";

    public override string GetRequierment() =>
        Texts.Get("levelchest.req", "Reach <#FF70AD>level {0}</color> to open").Formatted(GetStepsNeeded());

    public override string GetTitle() => Texts.Get("levelchest.header", "LEVEL CHEST");
}
