using static Porchlight.Tests.RoomsTests.TinyRooms;

namespace Porchlight.Tests.RoomsTests;

public class RoomGraphTests
{
    static string Offers(LevelRepBase view) => string.Join(' ', TestGame.OffersOf(view));

    [GameFact]
    public void Chains_advance_in_their_slots_and_resume_after_every_purchase()
    {
        var game = Start(Graph);
        var view = game.ShowRoomView(0);
        Assert.Equal("a b", Offers(view));
        (string Bought, string Offers)[] steps = [("a", "sweep b"), ("b", "sweep"), ("sweep", "d"), ("d", "e"), ("e", "")];

        foreach (var (done, step) in steps.Index())
        {
            Assert.False(view.roomGraph!.IsGraphProgressComplete());
            TestGame.Furnish(view, step.Bought);
            Assert.Equal(step.Offers, Offers(view));

            view = game.ShowRoomView(0);
            Assert.Equal((step.Offers, done + 1), (Offers(view), view.roomGraph!.CurrentlyUsedElements));
        }

        Assert.True(view.roomGraph!.IsGraphProgressComplete());
        Assert.Equal([-1, -1, -1], view.levelData.data.graphProgress!);
    }

    [GameTheory]
    [InlineData("""{"0":{"boughtItems":["a","b","sweep"],"activeTier":1,"graphProgress":[6,-1,-1]}}""")]
    [InlineData("""{"0":{"boughtItems":["a","b","sweep"],"activeTier":7,"graphProgress":[99,1]}}""")]
    [InlineData("""{"0":{"boughtItems":["a","b","sweep"]}}""")]
    public void An_open_graph_finds_its_place_in_the_servers_copy_and_goes_on_saving(string copy)
    {
        var view = Start(Graph).ShowRoomView(0);

        Records.LoadPlayerLevels(copy, isForced: true);
        Assert.Equal("d", Offers(view));

        TestGame.Furnish(view, "d");
        Assert.Contains("\"graphProgress\":[7,-1,-1],\"activeTier\":1", Preferences.GetString(LevelManager.LEVELS_SAVE_KEY));
    }

    [GameFact]
    public void A_room_whose_graph_is_switched_off_is_a_plain_one()
    {
        var game = Start(Graph);
        Manager.Get<ModelManager>().misc.settings.SetBool("room.graph.enabled.tiny0", false);

        Assert.Equal("a b d", Offers(game.ShowRoomView(0)));
    }
}
