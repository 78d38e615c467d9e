/*
 * Sends feedback and a batch of statistics to the server through the game's own calls, then checks
 * the recorded requests once the game is idle.
 */
namespace Porchlight.Tests.BackendTests;

public class ReportTests
{
    [GameFact]
    public void The_server_takes_feedback_and_statistics_and_empty_feedback_stays_at_home()
    {
        var game = TestGame.Start().UntilSynced();
        var feedback = Manager.Get<FeedbackManager>();
        var stats = new Connection.Stats("porchlight", ConnectionInfoSingleton.get.homeURL);

        feedback.SendFeedback("");
        feedback.SendFeedbackWithMail("me@example.org", "");
        feedback.SendFeedback("More moths");
        feedback.SendFeedbackWithMail("", "Fewer moths");
        feedback.StartRoutine(stats.TrackStatsQueue("[]"));
        game.UntilIdle();

        // Four calls make two requests: a mail address without a message is not sent, a message
        // without an address is.
        Assert.Equal([200, 200], game.Network.RequestsTo("feedback/").Select(request => request.Status));
        Assert.True(game.Network.RequestsTo("trackMultipleStats")[^1].Succeeded);
    }
}
