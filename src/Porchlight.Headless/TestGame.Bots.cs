namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Opens the bot's configuration window as the hub's developer action does, and waits for it to come in.</summary>
    public TestGame OpenBotConfig()
    {
        Manager.Get<AiPlayerManager>().SpawnConfigWindow();
        return Seconds(0.5);
    }
}
