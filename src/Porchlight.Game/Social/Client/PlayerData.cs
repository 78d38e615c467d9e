namespace Porchlight.SocialEngine;

/// <summary>A player's profile. The community is empty while they are in none.</summary>
public readonly record struct PlayerData(string name, int avatar, string community = "");
