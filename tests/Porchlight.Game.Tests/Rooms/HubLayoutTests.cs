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

    // The hub's longest words: a hard level's number, an offer's tag and the piggy bank's time.
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void The_hubs_own_words_fit_their_places_in_every_language(string locale)
    {
        var game = TestGame.Start(TestGame.OfferSetup with { Locale = locale }).MeetOffersAt(12);
        foreach (var slot in QuilletDownloader.GetAllQuilletSlotNames())
            game.Offers.AddShownSlot(slot);
        game.Offers.RiseOfferpackChanged();
        game.UntilIdle();
        var hud = game.Hub.connector;
        hud.minigameBtn.UpdateData(48, isHard: true, isLoop: false);
        hud.piggyBankIcon.Owner.Active = true;
        hud.piggyBankIcon.timerText.Text = EventTimer.GetTimeStringFromSeconds((11 * 60 + 59) * 60);
        game.Seconds(1);

        Assert.NotEmpty(hud.offerpack.Owner.FindAllInChildren<OfferpackMetaButton>());
        Assert.Empty(hud.Owner.FindAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
        Assert.Equal(1, hud.minigameBtn.levelNumberText.Owner.Require<Label>().LineCount);
    }
}
