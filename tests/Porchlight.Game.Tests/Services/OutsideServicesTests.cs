/*
 * Follows what the game tells services outside it: push reminders, campaign tracking, attribution,
 * local notifications and the support desk. Most tests run one game and read its network requests,
 * log lines, preferences or opened addresses. The campaign test uses a TestPhone instead, because
 * it has to kill and restart the game on the same installation.
 */
using System.Web;

namespace Porchlight.Tests.ServicesTests;

public class OutsideServicesTests
{
    [GameFact]
    public void Reminders_start_once_the_push_user_is_known_and_are_renewed_every_minute()
    {
        var game = TestGame.Start();
        game.FrameSeconds = 1.0 / 30;
        var push = Manager.Get<PushNotificationManager>();
        // The push user is not known yet, so this tag is dropped and leaves no preference key, as
        // the last assertion checks.
        push.AddTag("early", "dropped");

        // Long enough for the first round of reminders and one renewal a minute later, hence 1, 3,
        // 5 and 7 days twice. The form gives the time in seconds, 86,400 to a day.
        game.Seconds(67).UntilIdle();

        var sent = game.Network.RequestsTo("ScheduleNotification").FindAll(request => request.Body!.Contains("retention"));
        Assert.All(sent, request => Assert.True(request.Succeeded));
        var forms = sent.ConvertAll(request => HttpUtility.ParseQueryString(request.Body!));
        Assert.Equal([1, 3, 5, 7, 1, 3, 5, 7], forms.Select(form => int.Parse(form["time"]!) / 86400));
        // The form repeats the playerId field, first with the game's own id and then with the push
        // user's.
        Assert.Equal([PlayerId.GetId(), push.GetUserId()], forms[0].GetValues("playerId")!);
        Assert.False(Preferences.HasKey(LocalPushClient.TagKey("early")));
    }

    [Fact]
    public void The_campaign_link_is_reported_once_an_installation_and_no_log_line_holds_the_players_id()
    {
        using var phone = new TestPhone().Start();

        Assert.Equal([200], phone.Ask(LinkReports));
        Assert.False(phone.Ask(game => game.LogLines.Any(line => line.Contains(PlayerId.GetId()))));
        Assert.Empty(phone.KillAndRestart().Ask(LinkReports));

        static List<int> LinkReports(TestGame game) =>
            game.Seconds(1).UntilIdle().Network.RequestsTo("track/track?").ConvertAll(request => request.Status);
    }

    [GameFact]
    public void Attribution_hears_of_one_launch_and_of_successful_purchases_only()
    {
        var game = TestGame.Start().Seconds(1);
        var attribution = Manager.Get<AttributionManager>();

        attribution.SendLaunch();
        attribution.OnIAP(false, new("failed", 1, "EUR"));
        attribution.OnIAP(true, new("pack", 4.5m, "EUR"));

        // Only two lines may come of all this: one launch and the successful purchase, with 4.5
        // written as 4.50.
        var events = game.LogLines.Where(line => line.Contains("[Attribution]")).ToList();
        Assert.Equal(2, events.Count);
        Assert.Contains("[af_revenue, 4.50]", events[1]);
        Assert.Empty(game.Network.RequestsTo("advertising"));
    }

    [GameFact]
    public void Queued_local_notifications_are_handed_over_in_order()
    {
        var game = TestGame.Start();
        var notifications = Manager.Get<LocalNotificationsManager>();

        // All three calls are made before a frame runs. If the cancellation overtook the first
        // call, "first" would survive; if it came last, nothing would.
        notifications.ScheduleLocalNotification("", "first", "", Clock.Now);
        notifications.CancelAllNotifications();
        notifications.ScheduleLocalNotification("", "second", "", Clock.Now);
        game.Frames(2);

        Assert.Equal(["second"], Preferences.Keys.Where(key => key.StartsWith("notification-id-")).Select(Preferences.GetString));
    }

    [GameFact]
    public void Support_opens_a_page_that_the_server_has_and_learns_the_players_public_id_only()
    {
        var game = TestGame.Start().UntilIdle();
        var told = new List<SupportMetadata>();
        var support = Manager.Get<SupportDeskManager>();
        // The wrapper notes the metadata and then calls the real client, so the help page still
        // opens and can be fetched below.
        support.help = new Telling(support.help, told);

        support.ShowMessage();

        var id = Assert.Single(told).CustomFields["game_player_id"];
        Assert.Equal(["n", PlayerId.playerSeverId!.playerId!], id);
        Assert.NotEqual(PlayerId.GetId(), id[1]);

        var page = Http.Get(Assert.Single(game.OpenedAddresses).ToString());
        game.Until(() => page.IsDone);
        Assert.Contains("<h1>Help</h1>", page.Text);
    }

    sealed class Telling(ISupportClient inner, List<SupportMetadata> told) : ISupportClient
    {
        public void Install(string apiKey, string domain, string appId, Dictionary<string, object> configuration) { }

        public void ShowFaq(SupportMetadata metadata)
        {
            told.Add(metadata);
            inner.ShowFaq(metadata);
        }
    }
}
