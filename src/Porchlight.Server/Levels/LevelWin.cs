namespace Porchlight.Server;

/// <summary>A won level as the game reports it, and what it is worth. The game does the same sums to show the reward.</summary>
sealed class LevelWin(Fields fields, GameContent content)
{
    const int DefaultMultiplierLevel = 10;

    readonly Settings settings = content.Settings;
    /// <summary>The moves that the game says were left at the win, which its bonus pays for.</summary>
    public long MovesLeft { get; } = fields.Count("movesleft");

    readonly int score = fields.Int("score");

    /// <summary>The level that the game names. The backend may price the win as another, the one that it knows the player to be at.</summary>
    public string LevelName { get; set; } = fields.Name(RequestFields.LevelName, mayBeEmpty: true);

    public bool HasLevelMultiplier { get; } = fields.Flag("isMultiplier");

    public bool HasConsumableMultiplier { get; } = fields.Flag(RequestFields.IsMultiplierConsumable);

    public int Index { get; } = fields.Count("index");

    public bool IsLoop { get; } = fields.Flag("isLoop");

    /// <summary>A level of the hub's cup, whose win scores a point there.</summary>
    public bool IsCupLevel { get; } = fields.Optional("isTournament") == "true";

    public long Coins => IsLoop ? 0 : settings.Int($"minigame.{Difficulty}.reward.sc") + (BonusIsInDiamonds ? 0 : MovesBonus(""));

    public long Diamonds => settings.Int($"minigame.{Difficulty}.reward.hc") * Multiplier + (BonusIsInDiamonds ? MovesBonus(".hc") : 0);

    /// <summary>The points that the game reports, which earn the superstar.</summary>
    public int Score => score;

    public int Superstars => score > LevelIndex.RequiredPoints(content, LevelName) ? 1 : 0;

    public long PiggyDiamonds => settings.Int($"piggy.{Difficulty}reward");

    string Difficulty => settings.List("level.hard").Contains(LevelName, StringComparer.OrdinalIgnoreCase) ? "hard" : "easy";

    bool BonusIsInDiamonds => settings.Flag("minigame.bonus.ishc");

    /// <summary>The game's rule for a level's own multiplier, but for the first try, of which only the game knows.</summary>
    public bool LevelOffersMultiplier(int playerLevel) =>
        playerLevel >= (settings.FindInt("hc.multiplier.level.unlocked") ?? DefaultMultiplierLevel)
        && (settings.FindText("hc.multiplier.levels") ?? "").Split(',').Contains(LevelName, StringComparer.Ordinal);

    long Multiplier =>
        HasLevelMultiplier ? settings.Int("hc.level.multiplier")
        : HasConsumableMultiplier ? settings.Int("hc.multiplier")
        : 1;

    long MovesBonus(string keySuffix) =>
        Math.Min(MovesLeft * settings.Int("minigame.moves.reward" + keySuffix), settings.Int("minigame.bonus.max" + keySuffix));
}
