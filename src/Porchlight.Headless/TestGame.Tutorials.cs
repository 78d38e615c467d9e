namespace Porchlight.Headless;

// The hub's messages. A game has them only if its setup says GuidesInHub.
public sealed partial class TestGame
{
    /// <summary>Waits for a message, and gives its line.</summary>
    public string UntilMessage() =>
        Until(() => IsShown("Message/TalkingHead")).Find("Message").Require<MessagePointAtObject>().head.mainText.Text;

    /// <summary>Clicks where the hand of the message points, knowing no more than a player does.</summary>
    public TestGame FollowMessage() => Until(() => IsShown("Message/TalkingHead")).Seconds(1)
        .Click(Canvas.ScreenCenterOf(Find("Message").Require<MessagePointAtObject>().hand)).Frames();
}
