namespace Porchlight.Workbench;

/// <summary>The developer overlay with each of its tabs, over the room.</summary>
static class DeveloperOverlayScenes
{
    [Gallery("developer/overlay"), Gallery("developer/overlay-4x3", Aspect = 4f / 3)]
    static void Overlay()
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { DeveloperAccess = true }).OpenDeveloperOverlay();
        Log.Warning("The room's music is late");
        Log.Error("A level could not be read");
        game.Frames(2);
        Gallery.Shot("logs");
        game.Click("TestsSuite/Tabs/Model").Frames(2);
        game.Click("TestsSuite/Forbidden").Type("offer;wheel").Seconds(2);
        Gallery.Shot("model");
        game.Click("TestsSuite/Tabs/IAP").Frames(2);
        Gallery.Shot("iap");
    }
}
