namespace Porchlight.Ui;

/// <summary>A screen that tells a <see cref="HelpStory"/>: a tap on it skips to the end or closes it, and its close button closes it.</summary>
public abstract class HelpStoryState<TConnector> : VandrelState<TConnector>
    where TConnector : HelpStoryConnector
{
    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        connector.area.AddClickListener(Close);
        connector.close.AddClickListener(StateMachine.PopState);
    }

    public override void Close() => HelpStory.SkipOrClose(connector.animator);
}

/// <summary>The widgets that every <see cref="HelpStory"/> has.</summary>
public abstract class HelpStoryConnector : UIConnector
{
    public required Button area;
    public required Button close;
    public required Animator animator;
}
