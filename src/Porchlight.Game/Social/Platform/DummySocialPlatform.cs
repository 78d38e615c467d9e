namespace Porchlight.Social;

/// <summary>A platform that keeps nothing, and pretends to have signed in shortly after the start.</summary>
public sealed class DummySocialPlatform : ISocialPlatform
{
    const float SignInSeconds = 2;

    public bool isLoggedIn => Clock.RealTime > SignInSeconds;

    public void Init() { }

    public void LoadPlayerScore(string rankingId, OnScoreLoaded callback) { }

    public void LoadBestFriendScore(string rankingId, OnScoreLoaded callback) { }

    public void LoadBestScore(string rankingId, OnScoreLoaded callback) { }

    public void SaveScore(string rankingId, long score) { }

    public void ReportProgress(string achievementId, double progress) { }

    public void ShowRankings() { }

    public void ShowRanking(string rankingId) { }

    public void ShowRanking(string rankingId, Action<RankingModel> onSuccess, Action onError) => onError();
}
