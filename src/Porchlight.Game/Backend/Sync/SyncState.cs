using R3;

namespace Porchlight.Backend;

/// <summary>Shows the replay of the requests that the last run left unsent, and closes itself.</summary>
public sealed class SyncState : VandrelState<SyncConnector>
{
    // It goes on running under whatever covers it, so that it is not shown a second time afterwards.
    public override bool hideUiOnPause => false;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var param = startParameter as SyncParameter;
        connector.Init(param?.maxValue ?? 0);
        param?.progressValue.Subscribe(connector.SetValue).AddTo(connector);
    }
}
