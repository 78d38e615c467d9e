namespace Porchlight.DevTools;

/// <summary>Lets a developer send all traffic, or that of one purpose, to another server.</summary>
public sealed class UrlChangerState : VandrelState<UrlChangerConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.Init();
    }
}
