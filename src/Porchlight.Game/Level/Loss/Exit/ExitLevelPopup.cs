namespace Porchlight.States;

/// <summary>To confirm is to play on; to cancel is to give the level up.</summary>
public sealed class ExitLevelParam(Action? onConfirm, Action? onCancel, Dictionary<string, int> possibleLiveOps) : StartParameter
{
    public Action? onConfirm = onConfirm;
    public Action? onCancel = onCancel;
    public Dictionary<string, int> possibleLiveOps = possibleLiveOps;
}

/// <summary>Asks whether to leave the running level. The board plays on beneath it, but the win screen waits.</summary>
public sealed class ExitLevelPopup : VandrelState<ExitLevelConnector>
{
    ExitLevelParam param = null!;

    public override void StartState(StartParameter? startParameter)
    {
        Minigame.allowToWin = false;
        base.StartState(startParameter);
        param = (ExitLevelParam)startParameter!;
        connector.acceptButton.AddClickListener(Close);
        connector.closeButton.AddClickListener(Exit);
        connector.InitLiveOps(param.possibleLiveOps);
        connector.InitLife();
        ShowOverlays(false);
    }

    public override void FreezeState()
    {
        base.FreezeState();
        ShowOverlays(true);
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        ShowOverlays(false);
    }

    public override void FinishState()
    {
        base.FinishState();
        ShowOverlays(true);
        SessionInfo.current?.rule.Input.EnableControl();
    }

    public override void Close()
    {
        CloseScreen();
        param.onConfirm?.Invoke();
        Minigame.allowToWin = true;
    }

    public void Exit()
    {
        // A level that was won meanwhile has been paid, and can no longer be given up.
        if (StateMachine.GetStateInstance<Minigame>().hasSucceeded)
        {
            Close();
            return;
        }

        CloseScreen();
        param.onCancel?.Invoke();
    }

    static void ShowOverlays(bool shown) => Manager.Get<OverlayManager>().overlayCanvas.Enabled = shown;
}
