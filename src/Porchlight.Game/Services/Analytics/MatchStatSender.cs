namespace Porchlight.Services;

// TODO(Services): everything.
/// <summary>Builds the statistics of levels.</summary>
public sealed class MatchStatSender : Singleton<MatchStatSender>
{
    public void OnReshuffle(long minigameId, string levelName, int levelNumber, int movesMax, int movesLeft) { }
}
