/*
 * Builds the help screen about communities from a header and three captioned pictures, which
 * HelpStory.Build lays out.
 */
namespace Porchlight.Social;

/// <summary>Explains what a community is good for.</summary>
public sealed class SocialHelp : HelpStoryState<SocialHelpConnector>;

/// <summary>The widgets of <see cref="SocialHelp"/>.</summary>
public sealed class SocialHelpConnector : HelpStoryConnector
{
    /// <summary>
    /// HelpStory.Build fills area, close and animator before With runs, so the connector can take
    /// them in its initializer.
    /// </summary>
    [Template("States/SocialHelp")]
    static SceneObject Build() =>
        HelpStory.Build("SocialHelp", ("social.help.header", "Better together"), out var area, out var close, out var animator,
            ("social/friends", ("social.help.join", "Join a community")),
            ("icons/life", ("social.help.ask", "Ask your community for lives")),
            ("icons/diamond", ("social.help.give", "Send lives and earn diamonds")))
        .With(new SocialHelpConnector { area = area, close = close, animator = animator });
}
