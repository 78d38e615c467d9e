namespace Porchlight.States;

/// <summary>Explains how superstars are earned and spent.</summary>
public sealed class SuperstarHelpState : VandrelState<SuperstarHelpConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.area.AddClickListener(Close);
        connector.close.AddClickListener(StateMachine.PopState);
    }

    public override void Close() => HelpStory.SkipOrClose(connector.animator);
}

/// <summary>The widgets of <see cref="SuperstarHelpState"/>.</summary>
public sealed class SuperstarHelpConnector : UIConnector
{
    public required Button area;
    public required Button close;
    public required Animator animator;

    [Template("States/SuperstarHelpState")]
    static SceneObject Build() =>
        HelpStory.Build("SuperstarHelp", ("superstar.help.header", "Superstars"), out var area, out var close, out var animator,
            ("icons/star", ("superstar.help.play", "Beat levels with a high score")),
            ("icons/superstar", ("superstar.help.earn", "Earn superstars")),
            ("icons/house", ("superstar.help.spend", "Unlock premium furniture")))
        .With(new SuperstarHelpConnector { area = area, close = close, animator = animator });
}
