namespace Porchlight.Social;

/// <summary>Receives a score; it is not called when there is none.</summary>
public delegate void OnScoreLoaded(PlatformScore score);

/// <summary>Leaderboards and achievements, whoever keeps them.</summary>
public interface ISocialPlatform
{
    bool isLoggedIn { get; }

    /// <summary>Starts signing in.</summary>
    void Init();

    void LoadPlayerScore(string rankingId, OnScoreLoaded callback);

    void LoadBestFriendScore(string rankingId, OnScoreLoaded callback);

    void LoadBestScore(string rankingId, OnScoreLoaded callback);

    void SaveScore(string rankingId, long score);

    /// <summary>The progress is in percent.</summary>
    void ReportProgress(string achievementId, double progress);

    void ShowRankings();

    void ShowRanking(string rankingId);

    void ShowRanking(string rankingId, Action<RankingModel> onSuccess, Action onError);
}
