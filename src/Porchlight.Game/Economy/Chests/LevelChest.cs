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
        Texts.Counted("levelchest.req", "Win <#FF70AD>{0}</color> more levels to open it.", GetStepsNeeded());

    public override string GetTitle() => Texts.Get("levelchest.header", "LEVEL CHEST");
}
