/*
 * Covers the picture behind the board, from the choice by level to download and display, and the
 * texture helpers that blur and scale pixels. The background tests write thresholds and names into
 * the model's settings, which it reads when asked for a range or a picture. The texture tests need
 * no running game: Strip builds a row or column of red values and Reds turns the result back into
 * whole numbers.
 */
using static Porchlight.Tests.BackendTests.FileServer;

namespace Porchlight.Tests.RenderTests;

public class PictureTests
{
    static BackgroundImageModel Backgrounds => Manager.Get<ModelManager>().backgroundImage;

    /// <summary>
    /// Counting stops at the first threshold that is negative or not yet reached. With "10 5" at
    /// level 7, the 10 stops it at 0 although 5 is reached; at level 12 both count, giving 2. The
    /// appended -1 ends the row.
    /// </summary>
    [GameTheory]
    [InlineData("0 50", 49, 1), InlineData("0 50", 50, 2), InlineData("-1 0", 9, 0), InlineData("10 5", 7, 0), InlineData("10 5", 12, 2)]
    public void The_background_is_the_last_of_the_thresholds_reached_in_a_row(string thresholds, int level, int expected)
    {
        TestGame.Start();
        foreach (var (index, threshold) in thresholds.Split(' ').Append("-1").Index())
            Backgrounds.settings.SetString($"minigame.background.{index + 1}.level", threshold);
        Manager.Get<MinigameManager>().currentLevel = level;

        Assert.Equal(expected, Backgrounds.getCurrentRange());
    }

    [GameFact]
    public void A_downloaded_background_is_cut_to_the_screen_and_a_missing_one_gives_way_to_the_scenery()
    {
        var game = TestGame.Start().UntilSynced();
        Offer("attic", Zip(("dusk.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="2048" height="1024"></svg>""")));
        Backgrounds.settings.SetString("backgrounds.assetbundle.name", "attic");
        Backgrounds.settings.SetString("minigame.background.1.level", "0");
        Backgrounds.settings.SetString("minigame.background.1", "dusk");

        Backgrounds.OnModelDownloaded();
        game.Until(() => Backgrounds.getBackgroundImage() is not null);
        // The picture keeps its height of 1024 and is cut to 16:9, so its width becomes 1024 * 16
        // / 9, about 1820.4, instead of 2048.
        Assert.Equal(1820.4f, Backgrounds.GetCurrentPicture()!.Size.X, tolerance: 0.1f);

        Backgrounds.settings.SetString("minigame.background.1", "dawn");
        Assert.Null(Backgrounds.GetCurrentPicture());
    }

    [GameTheory]
    [InlineData(14, null), InlineData(15, "orchard"), InlineData(30, "lakeside"), InlineData(60, "snowfall")]
    public void The_level_behind_the_board_follows_the_player_on_through_the_shipped_backgrounds(int level, string? expected)
    {
        var game = TestGame.InRoom();
        Manager.Get<MinigameManager>().currentLevel = level;

        var background = game.PlayNextLevel().Find("Minigame/Background");

        // Either the normal scenery or the custom picture is shown, so a level without a picture
        // must have the first active and the second hidden.
        Assert.Equal(expected is null, background.Child("Normal").ActiveInScene);
        Assert.Equal(expected, background.Child("Custom").ActiveInScene ? background.Child("Custom").Require<Image>().Sprite?.Name : null);
    }

    /// <summary>
    /// The same values are expected of a row and a column, so the pass across the side that is one
    /// pixel wide must change nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 1), InlineData(1, 4)]
    public void The_blur_counts_a_pixel_twice_for_itself(int width, int height) =>
        Assert.Equal([60, 80, 30, 0], Reds(TextureBlur.FastBlur(Strip(width, height, 0, 120, 0, 0), radius: 2, iterations: 1)));

    [Fact]
    public void Scaling_picks_or_blends_pixels()
    {
        var (picked, blended) = (Strip(4, 1, 0, 40, 80, 120), Strip(4, 1, 0, 40, 80, 120));

        TextureScale.Point(picked, 2, 1);
        TextureScale.Bilinear(blended, 2, 1);

        // Both calls change the texture in place. Point takes pixels 0 and 2. The blended 60 lies
        // halfway between 40 and 80, at position 1.5, which is a step of (4 - 1) / 2.
        Assert.Equal([0, 80], Reds(picked));
        Assert.Equal([0, 60], Reds(blended));
    }

    static Texture Strip(int width, int height, params int[] reds)
    {
        var texture = new Texture(width, height);
        texture.SetPixels(Array.ConvertAll(reds, red => new Color(red / 255f, 0, 0)));
        return texture;
    }

    static IEnumerable<int> Reds(Texture texture) => texture.GetPixels().Select(pixel => (int)MathF.Round(pixel.R * 255));
}
