using Porchlight.States;

namespace Porchlight.Headless;

public sealed partial class TestGame
{
    /// <summary>Plays the first move that the rule finds, again and again, until a popup covers the level.</summary>
    public TestGame RunOutOfMoves()
    {
        while (Until(() => TopScreen != nameof(Minigame) || (IsBoardCalm && !SessionInfo.current.OutOfLimit()
            && ControlAssistant.main.inputEnabled), LongestMove).TopScreen == nameof(Minigame))
        {
            Play(Rule.FieldAnalysis.FindMoves()[0]).Seconds(0.5);
        }

        return this;
    }

    /// <summary>Accepts the offer that is open, and waits until the player may move again.</summary>
    public TestGame BuyMoves() => Click("Buy")
        .UntilScreen(nameof(Minigame))
        .Until(() => !Manager.Get<MinigameManager>().waitingForNoMoreMoves)
        .UntilSettled();

    public TestGame Resign() => Click("Minigame/Quit").Click("ExitLevel/Resign").UntilScreen(nameof(RetryState));

    /// <summary>Goes from the retry popup past the choice of boosters, until the player may move in the next attempt.</summary>
    public TestGame Retry()
    {
        var lost = SessionInfo.current;
        Click("Retry/Play").Click("PassiveBoosters/Play");
        return Until(() => SessionInfo.current != lost).UntilSettled();
    }
}
