using R3;

namespace Porchlight.Backend;

/// <summary>Shows the replay of the requests that the last run left unsent, and closes itself.</summary>
public sealed class SyncState : VandrelState<SyncConnector>
{
    bool isHidden;

    // It goes on running under whatever covers it, so that it is not shown a second time afterwards.
    public override bool hideUiOnPause => false;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        isHidden = false;
        var param = startParameter as SyncParameter;
        connector.Init(this, param?.maxValue ?? 0);
        param?.progressValue.Subscribe(connector.SetValue).AddTo(connector);
    }

    /// <summary>Leaves the stack as soon as this is the top state; popping any sooner would close another screen.</summary>
    public void HideState() => isHidden = true;

    public override void UpdateState()
    {
        if (isHidden)
            StateMachine.PopState();
    }
}
