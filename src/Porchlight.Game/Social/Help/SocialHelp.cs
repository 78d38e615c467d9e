namespace Porchlight.Social;

/// <summary>Explains what a community is good for.</summary>
public sealed class SocialHelp : VandrelState<SocialHelpConnector>
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.button.AddClickListener(Close);
        connector.close.AddClickListener(StateMachine.PopState);
    }

    public override void Close() => HelpStory.SkipOrClose(connector.animator);
}

/// <summary>The widgets of <see cref="SocialHelp"/>.</summary>
public sealed class SocialHelpConnector : UIConnector
{
    public required Button button;
    public required Button close;
    public required Animator animator;

    [Template("States/SocialHelp")]
    static SceneObject Build() =>
        HelpStory.Build("SocialHelp", ("social.help.header", "Better together"), out var area, out var close, out var animator,
            ("social/friends", ("social.help.join", "Join a community")),
            ("icons/life", ("social.help.ask", "Ask your friends for lives")),
            ("icons/diamond", ("social.help.give", "Send lives and earn diamonds")))
        .With(new SocialHelpConnector { button = area, close = close, animator = animator });
}
