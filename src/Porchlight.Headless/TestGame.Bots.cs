using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Switches developer mode on and opens the bot's configuration window through the hub's developer actions.</summary>
    public TestGame OpenBotConfig()
    {
        DeveloperModeBehaviour.isDeveloper = true;
        Frames(2).Find("Developer/Argument").Require<TextField>().Text = "";
        return Click("Developer/Action/Current").Click($"Options/{RoomGameplayDevActions.Bot}").Click("Developer/Run").Seconds(0.5);
    }
}
