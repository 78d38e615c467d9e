namespace Porchlight.App;

/// <summary>The start-up object of the main scene.</summary>
public sealed partial class UtilScript : SceneSingleton<UtilScript>
{
    // TODO(App): the rest of the start-up; the managers are to be created on the first frame, before the game-server client starts
    protected override void OnCreated()
    {
        base.OnCreated();
        MakeStatsHello();
    }

    protected override void OnFirstFrame() => BadServer.get.InitializeServer();
}
