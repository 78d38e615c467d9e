namespace Porchlight.Social;

/// <summary>The top of a ranking, and the places around the player's.</summary>
public sealed class RankingModel(Dictionary<string, List<RankingModel.ScoreData>> dict)
{
    public List<ScoreData> top => dict["top"];

    public List<ScoreData> neighbours => dict["neighbours"];

    public void LogContent()
    {
        Log.Info("---Top: ");
        top.ForEach(entry => entry.LogContent());
        Log.Info("---Neighbours: ");
        neighbours.ForEach(entry => entry.LogContent());
    }

    /// <summary>One place in the ranking.</summary>
    public sealed record ScoreData(int position, int score, bool isItMe, string playerDataJson)
    {
        public void LogContent()
        {
            Log.Info($"POSITION: {position} SCORE: {score}");
            Log.Info($"DATA: {playerDataJson}");
        }
    }
}
