namespace Porchlight.LiveOps;

/// <summary>The winstreak's button in the hub.</summary>
public sealed class LiveOpWinStreakIcon : LiveOpIcon
{
    public static LiveOpWinStreakIcon Build() => Frame("icons/star", out var icon, out var button, out var timer)
        .Add(new LiveOpWinStreakIcon { icon = icon, button = button, timerText = timer });
}

/// <summary>Opens the winstreak's window from its icon.</summary>
public sealed class WinstreakIconBehaviour : LiveOpIconBehaviour
{
    protected override void Show(LiveOp liveOp, LiveOpIconBehaviourParam param) => Screens.PushState<LiveOpsStartState>(param.stateStartParameter);
}
