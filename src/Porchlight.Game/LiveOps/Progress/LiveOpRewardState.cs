namespace Porchlight.LiveOps;

/// <summary>
/// How far an event has come: a bar of its count, and at the count that earns each step a mark with the step's reward. Its back
/// button runs the parameter's back action and its play button the start action; it closes by itself once the event has ended.
/// </summary>
public sealed class LiveOpRewardState : VandrelState<LiveOpRewardConnector>
{
    LiveOpStartParameter? liveOpStartParameter;

    public LiveOp? liveOp => liveOpStartParameter?.liveOp;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        if (startParameter is not LiveOpStartParameter parameter)
            return;

        liveOpStartParameter = parameter;
        var shown = parameter.liveOp;
        var art = Manager.Get<LiveOpsManager>();
        connector.Init(shown, art.GetSpriteResource(shown.graphicPath), art.GetSpriteResource(shown.representationPath));
        foreach (var step in shown.rewards)
            connector.AddMark(step, art.GetSpriteResource(step.iconPath));
        connector.back.AddClickListener(Close);
        connector.start.AddClickListener(parameter.onStart);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (liveOp is { } shown && connector.Exists() && !connector.ShowTimeLeft(shown.endDate))
            CloseScreen();
    }

    public override void Close() => liveOpStartParameter?.onBack();
}
