/*
 * Tests the test game itself: that clicks respect what covers a button, that network faults hit
 * the requests they name, and that a call without a route is reported. Each test sets up its own
 * TestGame and lets it run until it is idle or synced before looking at the results.
 */
using Porchlight.Server;

namespace Porchlight.Tests.HostsTests;

public class TestGameTests
{
    [GameFact]
    public void A_click_goes_through_the_pointer_and_says_what_is_in_its_way()
    {
        var game = TestGame.Install();
        // Both boxes are 200 wide and high, and Veil comes after Shop, so it lies over Buy and
        // takes the pointer.
        new SceneObject("Canvas").With(new Canvas()).Containing(
            Box("Shop").Containing(
                Box("Buy").With(new Button(), out var buy).Containing(new SceneObject("Text").With(new Label { Text = "<b>Go</b>" }))),
            Box("Veil").Out(out var veil)).Spawn();
        var clicks = 0;
        buy.Clicked.Add(() => clicks++);

        Assert.Contains("covered by Canvas/Veil", Assert.Throws<InvalidOperationException>(() => game.Click("Buy")).Message);
        Assert.Contains("no such", Assert.Throws<InvalidOperationException>(() => game.Click("Veil/Buy")).Message);
        // The veil still covers the button when the next click is asked for, so Click has to let
        // the game run until the way is free. "Canvas/Buy" also leaves out Shop, and "Go" is found
        // without its markup.
        Timers.After(1, () => veil.Active = false);
        game.Click("Canvas/Buy").ClickText("Go");

        Assert.Equal(2, clicks);
        Assert.Equal(["Go"], game.Texts);
    }

    [GameFact]
    public void A_fault_hits_only_its_own_requests_until_the_network_is_restored()
    {
        var game = TestGame.Install();
        game.Network.LoseReplies("unlucky");
        var (lost, spared) = (Get("time?unlucky"), Get("time?other"));
        // The first pair must finish before the fault is lifted. The same address then answers
        // 200, where the lost reply had left status 0.
        game.UntilIdle().Network.Restore();
        var repeated = Get("time?unlucky");
        game.UntilIdle();

        Assert.Equal([0, 200, 200], [lost.Status, spared.Status, repeated.Status]);
        Assert.Equal(game.Setup.Date.ToString("R"), spared.ResponseHeaders["Date"]);
    }

    [GameFact]
    public void A_call_whose_path_no_route_of_the_server_answers_fails_the_game()
    {
        var game = TestGame.Start().UntilSynced();
        // The misspelt name is deliberate, as no route matches it.
        BadServer.get.AddRequestToQueue("Currency/BuySuperstarz", null, null, new() { ["buyCount"] = 1 });
        game.UntilSynced();

        // The pattern also demands a single request, so a 404 must not be tried again.
        Assert.True(game.Network.RequestsTo("BuySuperstarz") is [{ Status: 404 }]);
        var fault = Assert.Single(TestRun.TakeExceptions());
        Assert.Equal("No call of the server answers POST /match3/Currency/BuySuperstarz.", fault.Message);
    }

    static HttpRequest Get(string path) => Http.Get(LocalBackend.StableBase + path);

    static SceneObject Box(string name) => new SceneObject(name).With(new Image()).Change(box => box.Rect.Size = new(200));
}
