namespace Porchlight.Social;

/// <summary>The leaderboards and achievements of the device's game service.</summary>
public sealed class GameCenterSocialPlatform(IGameService? service = null) : CommonSocialPlatform(service ?? new AbsentGameService())
{
    public override void LoadPlayerScore(string rankingId, OnScoreLoaded callback) =>
        Load(rankingId, friendsOnly: true, board => board.Own, callback);

    public override void LoadBestFriendScore(string rankingId, OnScoreLoaded callback) =>
        Load(rankingId, friendsOnly: true, Best, callback);

    public override void LoadBestScore(string rankingId, OnScoreLoaded callback) => Load(rankingId, friendsOnly: false, Best, callback);

    public override void ReportProgress(string achievementId, double progress) =>
        Service.SubmitAchievement(achievementId, progress, showsBanner: true);

    public override void ShowRanking(string rankingId) => ShowRankings();

    static PlatformScore? Best(Leaderboard board) => board.Best is [var first, ..] ? first : null;

    void Load(string rankingId, bool friendsOnly, Func<Leaderboard, PlatformScore?> pick, OnScoreLoaded callback) =>
        Service.FetchBoard(rankingId, friendsOnly, entries: 1, board =>
        {
            if (board is not null && pick(board) is { } score)
                callback(score);
        });
}
