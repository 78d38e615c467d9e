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

    /// <summary>A mask tutorial is under way over the screen.</summary>
    public bool IsMaskShown => World.FindAll<Story.GenericTutorial>().Any(tutorial => tutorial.IsUnderWay);

    /// <summary>Presses the hole of the mask, where its step's element shows through.</summary>
    public TestGame FollowMask()
    {
        Until(() => IsMaskShown).Seconds(1);
        var tutorial = World.FindAll<Story.GenericTutorial>().First(running => running.IsUnderWay);
        return Click(Canvas.ScreenCenterOf(tutorial.tutorialSteps[tutorial.currentStep].element!)).Frames(2);
    }
}
