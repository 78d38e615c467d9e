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
        Assert.Equal(style == 3, game.LogLines.Contains("Selected style number is not found! Check the ui.room.icons.style key settings."));
        game.Click("ShopButton").UntilScreen("BookmarkShop");
    }
}
