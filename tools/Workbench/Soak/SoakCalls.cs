namespace Porchlight.Workbench;

/// <summary>Inside a game: the paying calls that some breaks make on purpose, each with what the network does to it.</summary>
static class SoakCalls
{
    // Long enough for a call that has left to come back answered, or failed.
    const int AnswerFrames = 30;

    const int BadGateway = 502;

    /// <summary>A purchase or a win whose reply is lost: the server applies it, and the game has not heard so when it is killed.</summary>
    public static (SoakStretch Stretch, string? Made) LoseReply(TestGame game) => Made(game, network => network.LoseReplies());

    /// <summary>A win whose reply is lost, so that what it sets off waits for an answer when the game is killed.</summary>
    public static (SoakStretch Stretch, string? Made) WinUnanswered(TestGame game) =>
        Made(game, network => network.LoseReplies(), winsOnly: true);

    /// <summary>A purchase or a win that the server applies and a proxy in front of it answers with 502; then the network heals.</summary>
    public static (SoakStretch Stretch, string? Made) ThroughFailingProxy(TestGame game)
    {
        var made = Made(game, network => network.ProxyFailsAfterServer(BadGateway));
        game.Network.Restore();
        return made;
    }

    static (SoakStretch, string?) Made(TestGame game, Action<TestNetwork> disturb, bool winsOnly = false)
    {
        var start = Clock.Frame;
        try
        {
            var made = SoakStages.Pay(game, disturb, winsOnly);
            game.Frames(AnswerFrames);
            return (SoakPlayer.Stretch(game, Clock.Frame - start, null), made);
        }
        catch (Exception error)
        {
            return (SoakPlayer.Stretch(game, Clock.Frame - start, $"The paying call could not be made: {error}"), null);
        }
    }
}
