namespace Porchlight.Economy;

/// <summary>What the coins help does when the player chooses to play.</summary>
public sealed class SoftCurrencyHelpParameter : StartParameter
{
    public Action? onPlay;
}

/// <summary>Tells a player who is out of coins that levels pay them. A tap skips the story, and another closes it.</summary>
public sealed class SoftCurrencyHelpState : VandrelState<SoftCurrencyHelpConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        var help = connector;
        help.EnablePlay(false);
        help.area.AddClickListener(Close);
        help.play.AddClickListener(() =>
        {
            CloseScreen();
            (startParameter as SoftCurrencyHelpParameter)?.onPlay?.Invoke();
        });
        help.animator.Owner.AddStateMachineObserableEnter(state => help.EnablePlay(state.Name == HelpStory.EndLoop));
    }

    public override void Close() => HelpStory.SkipOrClose(connector.animator);
}
