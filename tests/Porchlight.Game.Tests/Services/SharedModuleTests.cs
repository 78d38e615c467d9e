/*
 * Exercises two shared modules against a running game: the row log, which stores committed rows
 * and sends them later, and cross promotion, which fetches an icon and reports clicks on it. The
 * row log test reads the request that was sent. The promotion test replaces the HTTP handler with
 * PromotionServer, which answers both the definition and the picture request.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Porchlight.KvoCommon;
using Porchlight.KvoCommon.Crosspromo;

namespace Porchlight.Tests.ServicesTests;

public class SharedModuleTests
{
    readonly TestGame game = TestGame.Start().UntilIdle();

    [GameFact]
    public void Committed_rows_outlast_their_tracker_and_are_sent_once_in_order()
    {
        var first = new Rowlog("http://127.0.0.1:1").transaction();
        first.insert("s", "login", new() { ["os"] = first.ensure("s", "os", new() { ["name"] = "A&B" }) });
        first.commit();
        // A second tracker with the same address sends what the first one committed, so the rows
        // must have been kept outside the first object.
        var tracker = new Rowlog("http://127.0.0.1:1");
        tracker.transaction().commit();

        RoutineProvider.instance.StartRoutine(tracker.send());
        game.Frames().UntilIdle();

        var sent = JArray.Parse(WebUtility.UrlDecode(Assert.Single(game.Network.RequestsTo("/event/track")).Body!["data=".Length..]));
        var rows = JArray.Parse((string)sent[0]!);
        // The ensured row stands first, and the login row refers to it by its index, 0. The
        // ampersand in "A&B" checks that the form value is escaped.
        Assert.Equal(("A&B", 0, "null"), ((string)rows[0]["col"]![0]!["v"]!, (int)rows[1]["col"]![0]!["ref"]!, (string)sent[1]!));
        Assert.DoesNotContain(Preferences.Keys, key => key.StartsWith("stats.rowlog."));

        // The game's server takes no rows; the address stands in for a tracking service of its own.
        Assert.Contains("/event/track", Assert.Single(TestRun.TakeExceptions()).Message);
    }

    [GameFact]
    public void A_cross_promotion_icon_is_fetched_kept_on_the_screen_and_opens_its_address_on_a_click()
    {
        Http.UseHandler(new PromotionServer());
        var clicks = 0;

        CrosspromoController.get!.TryToShowIcon(Manager.Get<CanvasManager>().canvas, Vector2.Zero, "Play", null, () => clicks++);
        game.Until(() => CrosspromoController.get.instanceWaitingToBeDisposed).Seconds(0.5);
        game.Click(Canvas.ScreenCenterOf(World.FindByName("CrosspromoIcon")!)).Seconds(1);

        Assert.Equal(1, clicks);
        // The definition gives the address without a scheme, and http is put in front before it is
        // opened.
        Assert.Equal([new Uri("http://other.example/game")], game.OpenedAddresses);
        Assert.Null(World.FindByName("CrosspromoIcon"));
        Assert.Single(game.Network.Requests, request => request.Body?.StartsWith("""{ "method": "click", "id": "foo", """) == true);
    }

    /// <summary>
    /// In turn: a promotion switched off, an error reply, an image address that is an object
    /// instead of text, and a reply that is not JSON.
    /// </summary>
    [GameTheory]
    [InlineData("""{"result": {"enabled": "false"}}""")]
    [InlineData("""{"error": {"code": "7"}}""")]
    [InlineData("""{"result": {"imageUrl": {}, "duration": "1"}}""")]
    [InlineData("<html>")]
    public void A_refusal_or_a_broken_reply_gives_no_definition(string reply) => Assert.False(CrosspromoDefinition.TryParseFromJSON(reply, out _));

    sealed class PromotionServer : HttpMessageHandler
    {
        const string Definition = """
            {"result": {"imageUrl": "http://127.0.0.1:1/a.png", "hrefUrl": "other.example/game", "campaignId": "1", "bannerId": "2", "duration": "9.5"}}
            """;

        readonly byte[] picture = new Texture(4, 4, Color.White).EncodePng();

        /// <summary>
        /// A GET is taken as the request for the picture, and any other method gets the definition.
        /// The base class throws on a synchronous Send, so both ways of sending are overridden.
        /// </summary>
        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellation) =>
            new() { Content = request.Method == HttpMethod.Get ? new ByteArrayContent(picture) : new StringContent(Definition) };

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
            Task.FromResult(Send(request, cancellation));
    }
}
