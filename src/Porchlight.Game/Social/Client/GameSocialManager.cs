namespace Porchlight.Social;

/// <summary>The player's side of the communities: their profile, the pictures and names on offer, and the commands.</summary>
public sealed partial class GameSocialManager : Manager
{
    public const string PlayerNamesFile = "social/player-names.txt";
    public const string CommunityNamesFile = "social/community-names.txt";
    const string NotFound = "HTTP/1.1 404 ";

    // The server stores positions in these two lists, so new pictures go at the end.
    static readonly string[] avatarNames = ["cat", "dog", "fox", "owl", "rabbit", "bear", "frog", "panda"];
    static readonly string[] emblemNames = ["lantern", "key", "teacup", "tulip", "moon", "acorn", "anchor", "crown"];

    /// <summary>The profile that the server last confirmed.</summary>
    public SocialEngine.PlayerData playerData = new("", 0);

    /// <summary>The community that was last shown.</summary>
    public CommunityData communityData;

    public string playerId { get; private set; } = "";

    public List<Sprite> accountSprites => field ??= [.. avatarNames.Select(name => Sprite.Load($"avatars/{name}"))];

    public Sprite[] emblemsSprites => field ??= [.. emblemNames.Select(name => Sprite.Load($"emblems/{name}"))];

    public override void Init() => PlayerId.GetServerId(id =>
    {
        playerId = id;
        GetMyInfo(null, OnGetInitialPlayerData, WarnUnlessNone);
    });

    // A player who has never opened the communities has no profile, and the server answers that it found none.
    static void WarnUnlessNone(string error)
    {
        if (!error.StartsWith(NotFound, StringComparison.Ordinal))
            Log.Warning($"The player's community profile could not be fetched: {error}");
    }

    public void OnGetInitialPlayerData(SocialEngine.PlayerData profile) => playerData = profile;

    public bool IsSocialActive() => Get<MinigameManager>().currentLevel >= Get<ModelManager>().social.levelUnlocked;

    /// <summary>The picture for a number from the server, which may lie outside the list.</summary>
    public Sprite GetAvatar(int number) => accountSprites.ElementAtOrDefault(number) ?? accountSprites[0];

    /// <inheritdoc cref="GetAvatar"/>
    public Sprite GetEmblem(int number) => emblemsSprites.ElementAtOrDefault(number) ?? emblemsSprites[0];

    /// <summary>The made-up names, in the player's language.</summary>
    public string[] GetNames() => [.. Resources.ReadText(PlayerNamesFile).Split(',').Select(OwnWords.PlayerNames.InReadersLanguage)];

    /// <inheritdoc cref="GetNames"/>
    public string[] GetCommunityNames() => [.. Resources.ReadText(CommunityNamesFile).Split(',').Select(OwnWords.CommunityNames.InReadersLanguage)];

    public string GetRandomName() => GetNames().GetRandomItem()!;

    public Sprite GetRandomAvatar() => accountSprites.GetRandomItem()!;

    public void AddSpriteToAccountSprites(Sprite picture) => accountSprites.Insert(0, picture);
}
