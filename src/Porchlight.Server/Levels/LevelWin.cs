namespace Porchlight.Server;

/// <summary>A won level as the game reports it, and what it is worth. The game does the same sums to show the reward.</summary>
sealed class LevelWin(Fields fields, GameContent content)
{
    readonly Settings settings = content.Settings;
    readonly string levelName = fields.Name("levelName", mayBeEmpty: true);
    readonly long movesLeft = fields.Count("movesleft");
    readonly int score = fields.Int("score");
    readonly bool hasLevelMultiplier = fields.Flag("isMultiplier");
    readonly bool hasConsumableMultiplier = fields.Flag("isMultiplierComsumable");

    public int Index { get; } = fields.Count("index");

    public bool IsLoop { get; } = fields.Flag("isLoop");

    public long Coins => IsLoop ? 0 : settings.Int($"minigame.{Difficulty}.reward.sc") + (BonusIsInDiamonds ? 0 : MovesBonus(""));

    public long Diamonds => settings.Int($"minigame.{Difficulty}.reward.hc") * Multiplier + (BonusIsInDiamonds ? MovesBonus(".hc") : 0);

    public int Superstars => score > LevelIndex.RequiredPoints(content, levelName) ? 1 : 0;

    public long PiggyDiamonds => settings.Int($"piggy.{Difficulty}reward");

    string Difficulty => settings.List("level.hard").Contains(levelName, StringComparer.OrdinalIgnoreCase) ? "hard" : "easy";

    bool BonusIsInDiamonds => settings.Flag("minigame.bonus.ishc");

    long Multiplier =>
        hasLevelMultiplier ? settings.Int("hc.level.multiplier")
        : hasConsumableMultiplier ? settings.Int("hc.multiplier")
        : 1;

    long MovesBonus(string keySuffix) =>
        Math.Min(movesLeft * settings.Int("minigame.moves.reward" + keySuffix), settings.Int("minigame.bonus.max" + keySuffix));
}
