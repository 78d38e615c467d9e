using Porchlight.States;
using static Porchlight.Tests.BackendTests.FileServer;
using static Porchlight.Tests.RoomsTests.TinyRooms;

namespace Porchlight.Tests.RoomsTests;

public class ChooserTests
{
    static TestGame Open(int finished)
    {
        var game = Start([.. Enumerable.Repeat(Plain, 7)]);
        RoomChooser.DecorateEpisodeInBackground(0, 0, finished, null);
        Records.UnlockLevel(finished);
        return game.OpenChooser();
    }

    static string Centred() => World.FindAll<EpisodeRepresentation>().Single(card => card.panel.LocalScale.X > 0.99f).Owner.Name;

    [GameTheory]
    [InlineData(0, "Episode1", 5)]
    [InlineData(2, "Episode3", 5)]
    [InlineData(5, "Episode1", 3)]
    [InlineData(7, "ComingSoon", 3)]
    public void It_opens_on_the_first_unfinished_room(int finished, string card, int cards)
    {
        var game = Open(finished).Seconds(0.2);
        Assert.Equal((card, cards), (Centred(), World.FindAll<EpisodeRepresentation>().Count));
        Assert.False(game.IsShown("Developer"));
    }

    // The hub starts the downloads of the rooms' pictures, and a card that asked for its own while it was on its way never heard
    // of it: a chooser opened in that time kept the dust sheets for the rest of the run.
    [GameFact]
    public void A_picture_asked_for_while_it_is_on_its_way_reaches_everyone_who_asked()
    {
        const string picture = "events/rewards/glove.svg";
        var game = TestGame.Start().UntilSynced();
        game.Network.DelayReplies(5, "DownloadFile/Path");
        var heard = new List<string>();
        CDNDownloader.DownloadResource(picture, sprite => heard.Add($"first {sprite.Name}"));
        CDNDownloader.DownloadResource(picture, sprite => heard.Add($"second {sprite.Name}"));
        game.Frames(3);
        Assert.Empty(heard);

        game.Network.Restore();
        game.Seconds(10);
        CDNDownloader.DownloadResource(picture, sprite => heard.Add($"late {sprite.Name}"));
        game.Frames(3);

        Assert.Equal([$"first {picture}", $"second {picture}"], heard);
    }

    [GameFact]
    public void The_strip_comes_to_rest_on_a_card_after_the_wheel_a_slow_drag_and_a_fling()
    {
        var game = Open(finished: 0).Hover("Episode1/Card").Scroll(-1).Seconds(1);
        Assert.Equal("Episode2", Centred());
        game.Drag("Episode2/Card", new(-500, 0), frames: 240).Seconds(1.5);
        Assert.Equal("Episode3", Centred());
        game.Drag("Episode3/Card", new(800, 0), frames: 4).Seconds(3);
        Assert.Equal("Episode1", Centred());
    }

    [GameTheory]
    [InlineData("Season1/Card")]
    [InlineData("Episode1/Card")]
    public void A_strip_that_is_still_gliding_when_the_chooser_closes_is_let_go(string card)
    {
        var game = Open(finished: 0).Seconds(0.5).Hover(card).Scroll(-1);

        RoomGameplay.EnterRoom(0);

        game.Seconds(1).UntilHub();
    }

    [GameTheory]
    [InlineData("Episode2/Card", "Finish previous episode to unlock")]
    [InlineData("Season2/Card", "Finish previous season to unlock")]
    public void What_is_locked_says_why(string card, string toast)
    {
        var game = Open(finished: 0).Click(card).Seconds(0.5);
        Assert.Contains(toast, game.Texts);
        Assert.False(RoomGameplay.isEnteringRoom);
    }

    [GameFact]
    public void Only_the_seasons_that_are_out_have_cards_and_two_stand_centred_without_arrows()
    {
        var game = Open(finished: 0).Seconds(0.5);
        var cards = World.FindAll<SeasonRepresentation>().Where(card => card.Owner.ActiveInScene).ToList();
        Assert.Equal(["Season1", "Season2"], cards.Select(card => card.Owner.Name));
        Assert.False(game.IsShown("Seasons/Left") || game.IsShown("Seasons/Right"));

        var middle = game.Find("Seasons").Rect.World.Center.X;
        Assert.Equal(middle, cards.Average(card => card.Owner.Rect.World.Center.X), 0.01);
    }

    [GameFact]
    public void A_room_that_cannot_be_downloaded_says_so_and_can_be_tried_again()
    {
        RoomList.All = [new() { name = "far", assetBundleName = "far", templateName = RoomList.TemplateName }];
        var game = TestGame.Start().UntilSynced().OpenChooser();
        game.Network.GoOffline();
        game.Click("Episode1/Card").UntilScreen(nameof(NoInternetPopup));

        Assert.Equal(["RoomChooser", "NoInternetPopup"], game.StateStack);
        Assert.False(RoomGameplay.isEnteringRoom);
    }

    // A popup that opened while a room's download was under way (a purchase that timed out, say) was popped when the download
    // ended, in place of the download screen, which then stood over the chooser with nothing left to close it. Decorating
    // closes the screen when the room is in; entering a room whose bundle holds no room closes it and says so in a popup.
    [GameTheory, InlineData("decorate", 1), InlineData("enter", 2)]
    public void A_popup_that_opens_during_a_download_stays_and_closing_it_leads_back_to_the_chooser(string way, int popups)
    {
        RoomList.All = [new() { name = "far", assetBundleName = "far", templateName = RoomList.TemplateName }];
        var game = TestGame.Start(Setup).UntilSynced().BecomeDeveloper().OpenChooser().Seconds(0.5);
        Offer("far", way == "decorate" ? Packed(Plain) : Zip(("room.template", "not a room")));
        game.Network.DelayReplies(1, "/files/far");

        if (way == "decorate")
            game.Click("Developer/Action/Current").Click($"Options/{RoomChooserDevActions.DecorateAllEpisodes}").Click("Developer/Run");
        else
            game.Click("Episode1/Card");
        game.UntilScreen(nameof(RoomDownloadingState)).Seconds(0.5);
        Manager.Get<ContentManager>().ShowNoInternetConnection();
        game.Seconds(2);

        Assert.Equal([nameof(RoomChooser), .. Enumerable.Repeat(nameof(NoInternetPopup), popups)], game.StateStack);
        for (var popup = 0; popup < popups; popup++)
            game.Click("NoInternet/Accept").Seconds(1);
        Assert.Equal([nameof(RoomChooser)], game.StateStack);
        Assert.Equal(way == "decorate", Records.GetLevel(0)!.data.isFinished);
    }

    // The chooser had no way back, and Escape there asked whether to quit the game.
    [GameTheory, InlineData("button"), InlineData("Escape")]
    public void The_chooser_leads_back_to_the_room_that_the_player_came_from(string way)
    {
        var game = Open(finished: 5).Click("Season1/Card").Frames(2).Click("Episode5/Card").UntilHub();
        // The chooser asks for a rating on the first visit, and Escape closes that first.
        game.Click("Gear").Seconds(0.5).Click("Menu/Chooser").UntilScreen(nameof(RateUsState)).Back().UntilChooser();

        if (way == "button")
            game.Click("Chooser/Back");
        else
            game.Back();

        Assert.Equal(4, game.UntilHub().Hub.activeLevel.index);
        Assert.Equal(["RoomGameplay"], game.StateStack);
    }

    [GameFact]
    public void An_earlier_season_can_be_visited_and_the_menu_leads_back()
    {
        var game = Open(finished: 5).Click("Season1/Card").Frames(2).Click("Episode5/Card").Back().UntilHub();
        Assert.Equal(4, game.Hub.activeLevel.index);
        Assert.Equal(["RoomGameplay"], game.StateStack);

        game.Click("Gear").Seconds(0.5).Click("Menu/Chooser").Until(() => game.StateStack is ["RoomChooser", ..]);
    }
}
