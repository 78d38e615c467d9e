namespace Porchlight.States;

/// <summary>What to do once the player has seen the multiplier.</summary>
public sealed class MultiplierCheckParameter : StartParameter
{
    public Action? onCheck;
}

/// <summary>Tells the player of a multiplier, and reports back when it is closed.</summary>
public sealed class MultiplierCheckState : VandrelState<MultiplierCheckConnector>
{
    MultiplierCheckParameter? parameter;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        parameter = startParameter as MultiplierCheckParameter;
        connector.button.AddClickListener(Close);
    }

    public override void Close()
    {
        CloseScreen();
        parameter?.onCheck?.Invoke();
    }
}
