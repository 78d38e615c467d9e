namespace Porchlight.Tests.RoomsTests;

public class HubLayoutTests
{
    // Three more icons than the hub has of its own make a row that is too long for a 16:9 screen, let alone a 4:3 one.
    [GameTheory, InlineData(16f / 9, 0), InlineData(4f / 3, 0), InlineData(16f / 9, 3), InlineData(4f / 3, 3), InlineData(21f / 9, 3)]
    public void The_bottom_icons_keep_clear_of_the_progress_bar_and_the_play_button(float aspect, int extra)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect });
        var bottom = game.Hub.connector.Owner.Child("Hud/Bottom");
        var icons = bottom.Child("Icons");
        for (var i = 0; i < extra; i++)
            HubIcons.Icon("Extra", "icons/gift", "2h 15m").Spawn(icons);
        game.Seconds(1);

        var (bar, row, play) = (bottom.Child("Progress").Rect.World, icons.Rect.World, bottom.Child("PlayButton").Rect.World);
        Assert.True(bar.Right < row.X && row.Right < play.X, $"bar {bar}, icons {row}, play {play}");
        Assert.InRange(row.X + row.Right, bar.Right + play.X - 1, bar.Right + play.X + 1);
        Assert.InRange(icons.LocalScale.X, extra == 0 && aspect > 1.5f ? 1 : 0.6f, 1);
    }
}
