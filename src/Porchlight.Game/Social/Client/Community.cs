namespace Porchlight.Social;

/// <summary>A community as lists show it; its avatar is the number of its emblem.</summary>
public readonly record struct Community(string name, string description, int avatar, int playerCount);

/// <summary>One member, with the last activity in local time.</summary>
public readonly record struct CommunityPlayerData(int avatar, string name, DateTime lastActivity, string id);

/// <summary>A community as its own member, the player, sees it. The players are those other than that one and the leader.</summary>
public readonly record struct CommunityData(
    int avatar, CommunityPlayerData leader, CommunityPlayerData player, CommunityPlayerData[] players, DateTime activityTimestamp,
    string description);
