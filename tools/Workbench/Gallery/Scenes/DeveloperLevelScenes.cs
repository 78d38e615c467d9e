/*
 * Walks through the developer's level browser, from closed button to listed files and an alert,
 * and opens the hub's level chooser.
 */
namespace Porchlight.Workbench;

/// <summary>The level browser of the level screen and the level chooser of the hub, as developers see them.</summary>
static class DeveloperLevelScenes
{
    [Gallery("developer/level-browser")]
    static void Browser()
    {
        // Set before the level starts, so the screen is built for a developer.
        DeveloperModeBehaviour.isDeveloper = true;
        var game = TestGame.InLevel(3).Seconds(1);
        Gallery.Shot("closed");
        game.Click("OpenLevels").Seconds(0.5);
        Gallery.Shot("loader");
        game.Click("Path").Type(Path.Join(ContentFolder.Root, "levels")).Click("Local").Seconds(0.5);
        Gallery.Shot("listed");
        game.Click("CloseList").Click("OpenLevels");
        // Replaces the folder typed earlier, so that Web is given a file name.
        World.Find<LoadLevelsMenu>()!._inputField.Text = "levels.tgz";
        game.Click("Web").Seconds(0.3);
        Gallery.Shot("alert");
    }

    [Gallery("developer/hub-level-chooser")]
    static void Chooser()
    {
        var game = TestGame.Start();
        // Set before the room is entered, for the same reason.
        DeveloperModeBehaviour.isDeveloper = true;
        game.EnterRoom(0).UntilIdle().Seconds(1);
    }
}
