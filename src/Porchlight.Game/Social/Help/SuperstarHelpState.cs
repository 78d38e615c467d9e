/*
 * Builds the help screen about superstars: HelpStory.Build lays out three captioned pictures, from
 * playing to spending, and returns the widgets that the connector keeps.
 */
namespace Porchlight.States;

/// <summary>Explains how superstars are earned and spent.</summary>
public sealed class SuperstarHelpState : HelpStoryState<SuperstarHelpConnector>;

/// <summary>The widgets of <see cref="SuperstarHelpState"/>.</summary>
public sealed class SuperstarHelpConnector : HelpStoryConnector
{
    /// <summary>
    /// Each text is a key paired with its English wording, so a changed meaning concerns both.
    /// </summary>
    [Template("States/SuperstarHelpState")]
    static SceneObject Build() =>
        HelpStory.Build("SuperstarHelp", ("superstar.help.header", "Superstars"), out var area, out var close, out var animator,
            ("icons/star", ("superstar.help.play", "Beat levels with a high score")),
            ("icons/superstar", ("superstar.help.earn", "Earn superstars")),
            ("icons/house", ("superstar.help.spend", "Unlock premium furniture")))
        .With(new SuperstarHelpConnector { area = area, close = close, animator = animator });
}
