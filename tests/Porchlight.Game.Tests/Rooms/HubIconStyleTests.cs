/*
 * Checks the hub's look on the objects in the scene: the bottom icons under each configured style,
 * and the highlight on the play button. The style goes into the settings before the room is
 * entered, while the highlight is timed by polling the material.
 */
namespace Porchlight.Tests.RoomsTests;

public class HubIconStyleTests
{
    [GameTheory]
    [InlineData(0, "ui/medallion", 6), InlineData(1, "hub/medallion-teal", 6), InlineData(2, "hub/medallion-dusk", 12), InlineData(3, "ui/medallion", 6)]
    public void The_configured_style_dresses_the_bottom_row_and_an_unknown_one_keeps_its_look(int style, string face, float iconHeight)
    {
        var game = TestGame.Start().UntilSynced();
        Manager.Get<ModelManager>().misc.settings.SetInt("ui.room.icons.style", style);

        game.EnterRoom(0);

        foreach (var button in new[] { "ShopButton", "WheelButton" })
        {
            Assert.Equal(face, game.Find($"Hud/Bottom/Icons/{button}/Face").Require<Image>().Sprite?.Name);
            Assert.Equal(iconHeight, game.Find($"Hud/Bottom/Icons/{button}/Face/Icon").Rect.Position.Y);
        }
        // Style 3 expects the same face and height as style 0, so the logged message is what tells
        // the two apart.
        Assert.Equal(style == 3, game.LogLines.Contains("Selected style number is not found! Check the ui.room.icons.style key settings."));
        game.Click("ShopButton").UntilScreen("BookmarkShop");
    }

    [GameFact]
    public void The_play_button_shines_on_its_own_material_first_after_its_offset_and_an_interval()
    {
        var game = TestGame.InRoom();
        var face = game.Find("PlayButton/Play/Face").Require<Image>();
        var start = Clock.Time;
        // A face without a material counts as 0, so the wait goes on until there is one and it
        // shines.
        float Shine() => face.Material?.GetFloat(Material.Highlight) ?? 0;

        game.Until(() => Shine() > 0, seconds: 12);

        // The hub is made a little before it has come in and may be used.
        Assert.InRange(Clock.Time - start, 6, 8);
        Assert.NotNull(face.Material);
        // A material shared with another image would make that image shine too.
        Assert.DoesNotContain(World.FindAll<Image>(), image => image != face && image.Material == face.Material);
    }
}
