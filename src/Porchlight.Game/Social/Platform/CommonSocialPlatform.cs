namespace Porchlight.Social;

/// <summary>What all platforms on top of a device's game service do alike.</summary>
public abstract class CommonSocialPlatform(IGameService service) : ISocialPlatform
{
    public bool isLoggedIn => service.IsSignedIn;

    protected IGameService Service => service;

    public void Init() => service.SignIn(result => Log.Info($"Finished authenticating Social User with result: {result}"));

    public void SaveScore(string rankingId, long score) =>
        service.SubmitScore(rankingId, score, result => Log.Info($"Score {score} finished saving. Result: {result}"));

    public void ShowRankings() => service.OpenLeaderboards();

    public void ShowAchievements() => service.OpenAchievements();

    /// <summary>The service shows its own screen, so neither callback is called.</summary>
    public void ShowRanking(string rankingId, Action<RankingModel> onSuccess, Action onError) => ShowRanking(rankingId);

    public abstract void ShowRanking(string rankingId);

    public abstract void LoadPlayerScore(string rankingId, OnScoreLoaded callback);

    public abstract void LoadBestFriendScore(string rankingId, OnScoreLoaded callback);

    public abstract void LoadBestScore(string rankingId, OnScoreLoaded callback);

    public abstract void ReportProgress(string achievementId, double progress);
}
