namespace Porchlight.States;

/// <summary>What a developer can do in the hub, in the order of its drop-down.</summary>
public enum RoomGameplayDevActions
{
    RunDialogue, Bot, GiveRewards, FakeQuillet, RunBotUntilLose, LaunchEpisodeComplete, LogLiveOpConfig, ShowGift, ChangeDate,
    ChangeBoosters, ResetItemsData, Daily, DailyUnlock, ClearAssetBundles, RunTaskInThisRoom, SignOutGPGS,
}
