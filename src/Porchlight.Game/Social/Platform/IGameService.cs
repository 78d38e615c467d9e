namespace Porchlight.Social;

/// <summary>One entry of a leaderboard.</summary>
public sealed record PlatformScore(long Value, int Rank, string Player);

/// <summary>The best entries of a leaderboard, and the player's own if they have one.</summary>
public sealed record Leaderboard(IReadOnlyList<PlatformScore> Best, PlatformScore? Own);

/// <summary>What the game would need of a device's leaderboards and achievements.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    void SignIn(Action<bool> onResult);

    void SubmitScore(string board, long score, Action<bool> onResult);

    /// <summary>Answers null when the board cannot be had.</summary>
    void FetchBoard(string board, bool friendsOnly, int entries, Action<Leaderboard?> onResult);

    void SubmitAchievement(string achievement, double percent, bool showsBanner);

    void OpenLeaderboards();

    void OpenAchievements();
}

/// <summary>Stands in on a device without a game service: nobody is ever signed in.</summary>
public sealed class AbsentGameService : IGameService
{
    public bool IsSignedIn => false;

    public void SignIn(Action<bool> onResult) => onResult(false);

    public void SubmitScore(string board, long score, Action<bool> onResult) => onResult(false);

    public void FetchBoard(string board, bool friendsOnly, int entries, Action<Leaderboard?> onResult) => onResult(null);

    public void SubmitAchievement(string achievement, double percent, bool showsBanner) { }

    public void OpenLeaderboards() { }

    public void OpenAchievements() { }
}
