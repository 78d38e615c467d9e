/*
 * Reads the tuning of levels from the configuration and works out prices and rewards from it. The
 * properties ask Read at each access and keep nothing themselves. GetLevelReward joins a coin part
 * and a diamond part; the moves left over are paid in only one of the two, as movesIsBonuseHc
 * decides. Once the configuration has arrived, OnModelDownloaded lets the level downloads begin.
 */
using System.Globalization;

namespace Porchlight.App;

/// <summary>The tuning of a level: extra moves, hints, special chips and what a win pays.</summary>
public sealed class MinigameModel : ModelModule
{
    /// <summary>What a win pays, in coins (soft) and diamonds (hard).</summary>
    public sealed record LevelReward(int soft, int hard);

    static readonly Setting<bool> keyShowBoostersOwned = new("minigame.showownedboosters", false);
    static readonly Setting<int> keyMinigameMaxLevel = new("minigame.max.level", 250);
    static readonly Setting<int> keyRewardForMoves = new("minigame.moves.reward", 1);
    static readonly Setting<int> keyHintDelay = new("minigame.hint.delay", 10);
    static readonly Setting<int> keyRocketCount = new("minigame.rocket.count", 3);
    static readonly Setting<bool> keyRocketExplosion = new("minigame.rocket.explosion", true);
    static readonly Setting<int> keyBombExplosionRadius = new("minigame.bomb.explosion.radius", 2);
    static readonly Setting<bool> keyBombExplosionType = new("minigame.bomb.explosion.type", false);
    static readonly Setting<int> keyBombMixExplosionRadius = new("minigame.bomb.mix.explosion.radius", 2);
    static readonly Setting<bool> keyBombMixExplosionType = new("minigame.bomb.mix.explosion.type", true);

    public int maxMinigameLevel => Read(keyMinigameMaxLevel);
    /// <summary>
    /// Settings without a Setting field, like this one, carry their key and fallback at the place
    /// where they are read.
    /// </summary>
    public int getAdviceAttempt => Read("advice.attempt", 3);
    public float getHintDelay => Read(keyHintDelay);
    public bool showOwnedBoosters => Read(keyShowBoostersOwned);
    public bool RetryStateEnabled => Read("minigame.retry.enabled", true);

    public int buyMovementTimes => Read("minigame.buymovement.times", 999);
    public int buyMovementMoves => Read("minigame.buymovement.moves", 5);

    public int rocketCount => Read(keyRocketCount);
    public bool rocketExplode => Read(keyRocketExplosion);
    public int bombRadius => Read(keyBombExplosionRadius);
    public bool bombExplosionType => Read(keyBombExplosionType);
    public int bombMixRadius => Read(keyBombMixExplosionRadius);
    public bool bombMixExplosionType => Read(keyBombMixExplosionType);

    public int hcMultiplier => Read("hc.multiplier", 2);
    public int hcLevelMultiplier => Read("hc.level.multiplier", 2);
    public int hcMultiplierLevelUnlocked => Read("hc.multiplier.level.unlocked", 10);

    public int movesRewardMinigame => Read(keyRewardForMoves);
    public int movesRewardMax => Read("minigame.bonus.max", 25);
    public int movesRewardMinigameHc => Read("minigame.moves.reward.hc", 1);
    public int movesRewardMaxHc => Read("minigame.bonus.max.hc", 25);

    /// <summary>Whether the moves left over are paid in diamonds instead of coins.</summary>
    public bool movesIsBonuseHc => Read("minigame.bonus.ishc", false);

    /// <summary>
    /// Builds the key that GetDefaultBoosterNumber reads: a booster named bomb has
    /// bomb.default.count.
    /// </summary>
    public static string BoosterCountKey(string boosterName) => $"{boosterName}.default.count";

    public int GetDefaultBoosterNumber(string boosterName) => Read(BoosterCountKey(boosterName), 3);
    public string GetPassiveBoosterEnableLevel() => Read("passive.booster.enabled.level", "0");
    /// <summary>
    /// The level's name is lowered for the key, so Level5 and level5 share a setting; baseValue is
    /// the fallback. GetMovesForLevel does the same.
    /// </summary>
    public int GetScoreForLevel(string levelName, int baseValue) => Read($"level.score.{levelName.ToLowerInvariant()}", baseValue);
    public int GetMovesForLevel(string levelName, int baseValue) => Read($"level.moves.{levelName.ToLowerInvariant()}", baseValue);
    /// <summary>
    /// Names are compared exactly, unlike in the score and move keys: case counts, and so does a
    /// blank after a comma.
    /// </summary>
    public bool GetIsLevelEligibleForMulti(string name) => Read("hc.multiplier.levels", "").Split(',').Contains(name);

    /// <summary>The price of extra moves after <paramref name="step"/> earlier purchases; the last price holds from then on.</summary>
    public int GetStepPriceMinigame(int step)
    {
        // With the default list, step 0 costs 900, step 1 costs 1200, and step 2 and all later
        // ones 1800. The step must not be negative, and an entry that is no whole number throws.
        var prices = Read("minigame.buymovement.price", "900,1200,1800").Split(',');
        return int.Parse(prices[Math.Min(step, prices.Length - 1)], CultureInfo.InvariantCulture);
    }

    public int GetMultiplier(MultiplierType type) => type switch
    {
        MultiplierType.Consumable => hcMultiplier,
        MultiplierType.Level => hcLevelMultiplier,
        _ => 1,
    };

    /// <summary>
    /// A loop level pays no coins at all, not even for moves left over, but its diamonds are paid
    /// as usual.
    /// </summary>
    public LevelReward GetLevelReward(int movesLeft, bool isLoop, bool isHard, MultiplierType type) =>
        new(isLoop ? 0 : GetSoftLevelReward(movesLeft, isHard), GetHCLevelReward(movesLeft, isHard, type));

    public override void OnModelDownloaded()
    {
        // Without a level download manager there is nothing to release.
        if (Manager.Find<LevelDownloadManager>() is not { } downloads)
            return;

        // The flag is set before the routine starts, so that the routine already finds it set.
        downloads.modelReady = true;
        RoutineProvider.instance.StartRoutine(downloads.CheckIfCanDownloadAB());
    }

    /// <summary>
    /// With the default values an easy win with 7 moves left pays 50 + 7 = 57 coins. With 40 moves
    /// left the bonus stops at 25, which makes 75. If the moves are paid in diamonds, the 50
    /// remain.
    /// </summary>
    int GetSoftLevelReward(int movesLeft, bool isHard)
    {
        var forWinning = isHard ? Read("minigame.hard.reward.sc", 100) : Read("minigame.easy.reward.sc", 50);
        var forMoves = movesIsBonuseHc ? 0 : Math.Min(movesLeft * movesRewardMinigame, movesRewardMax);
        return forWinning + forMoves;
    }

    /// <summary>
    /// The multiplier raises only the pay for winning, not the bonus for moves. By default an easy
    /// win of type Consumable pays 40 * 2 = 80 diamonds; if moves are paid in diamonds too, 30 left
    /// over add the capped 25, which makes 105.
    /// </summary>
    int GetHCLevelReward(int movesLeft, bool isHard, MultiplierType type)
    {
        var forWinning = isHard ? Read("minigame.hard.reward.hc", 100) : Read("minigame.easy.reward.hc", 40);
        var forMoves = movesIsBonuseHc ? Math.Min(movesLeft * movesRewardMinigameHc, movesRewardMaxHc) : 0;
        return forWinning * GetMultiplier(type) + forMoves;
    }
}
