/*
 * Keeps one skill number in the preferences, moves it after a level by a weighted sum of the
 * result, and picks the first difficulty whose interval holds it. The weights and tables arrive
 * through InitDifficulties, separately for players who have bought something and those who have
 * not. Until then the tables are empty, and the default difficulty is given.
 */
namespace Porchlight.Level;

/// <summary>Rates the player's skill after every level, and names the difficulty that suits it.</summary>
public sealed class PlayerSkillManager : Manager
{
    const string SkillKey = "skill.value";
    const string EverBoughtKey = "player.ever.bought";
    const float SkillLimit = 0.9999f;
    const float HeaviestMovesWeight = 10;

    public bool isEnabled = true;
    public Difficulty defaultDifficulty = new("normal", -1, 1, 0, 0, 0);

    readonly Dictionary<PlayerType, SkillSettings> skillSettings = new() { [PlayerType.Normal] = new(), [PlayerType.Paid] = new() };

    public PlayerType playerType => HasPlayerEverBoughtAnything() ? PlayerType.Paid : PlayerType.Normal;

    public override void Init() { }

    public void InitDifficulties(
        bool isEnabled, string defaultDifficultyRaw, string[] normalDifficultiesRaw, Values values, string[] paidDifficultiesRaw,
        Values paidValues)
    {
        this.isEnabled = isEnabled;
        // The default is settled before the tables, since Install puts it in place of entries that
        // do not parse. If its own text does not parse, the previous default stays.
        defaultDifficulty = Difficulty.Parse(defaultDifficultyRaw) ?? defaultDifficulty;
        Install(skillSettings[PlayerType.Normal], normalDifficultiesRaw, values);
        Install(skillSettings[PlayerType.Paid], paidDifficultiesRaw, paidValues);
    }

    public float GetSkillValue()
    {
        if (!Preferences.HasKey(SkillKey))
            Preferences.SetFloat(SkillKey, 0);
        return Preferences.GetFloat(SkillKey);
    }

    /// <summary>
    /// The stored value stays within 0.9999 either side of 0: 0.99 moved by 0.05 is kept as 0.9999,
    /// not 1.04.
    /// </summary>
    public void ModifySkillValue(float amount) =>
        Preferences.SetFloat(SkillKey, Math.Clamp(GetSkillValue() + amount, -SkillLimit, SkillLimit));

    public bool HasPlayerEverBoughtAnything()
    {
        if (!Preferences.HasKey(EverBoughtKey))
            Preferences.SetInt(EverBoughtKey, 0);
        return Preferences.GetInt(EverBoughtKey) > 0;
    }

    public void OnPurchaseSuccesful()
    {
        Log.Info("Player set to PAYER");
        Preferences.SetInt(EverBoughtKey, 1);
    }

    public Difficulty GetDifficultySetting()
    {
        if (!isEnabled)
            return defaultDifficulty;

        var skill = GetSkillValue();
        // Intervals include both ends, so order decides at a shared bound: with 0 to 0.5 listed
        // before 0.5 to 1, a skill of 0.5 gets the first. A skill in a gap gets the default.
        return skillSettings[playerType].difficulties.FirstOrDefault(difficulty => difficulty.Contains(skill), defaultDifficulty);
    }

    /// <summary>Call it once the win streak has been updated.</summary>
    public void RecalculateSkillValue(
        PlayerType type, bool gameWon, int boughtMoves, int movesLeft, IReadOnlyDictionary<string, int> boostersUsed)
    {
        var weights = skillSettings[type].values;
        var boosters = boostersUsed.Sum(use => GetBoosterValue(type, use.Key) * use.Value);
        // Booster weights are added to a win and taken from a loss, and moves left count only for
        // a win. With all weights at 0.01, a win with 5 moves left, 2 boosters, none bought and a
        // streak of 3 gives 0.01 + 0.02 + 0.05 + 0.03 = 0.11.
        var outcome = gameWon
            ? weights.wonGame + boosters + Math.Clamp(weights.moves, 0, HeaviestMovesWeight) * movesLeft
            : weights.lostGame - boosters;
        ModifySkillValue(outcome + weights.boughtMoves * boughtMoves + weights.streak * GetWinStreak());
    }

    public float GetBoosterValue(PlayerType type, string boosterName)
    {
        // The model is asked on the first request for a name; the answer is then kept for this
        // player type.
        var known = skillSettings[type].namesToValues;
        if (!known.TryGetValue(boosterName, out var weight))
            known[boosterName] = weight = Get<ModelManager>().skill.GetWeight(type, boosterName);
        return weight;
    }

    public int GetWinStreak() => Get<MinigameManager>().realWinStreak;

    void Install(SkillSettings settings, string[] difficulties, Values values)
    {
        settings.difficulties = Array.ConvertAll(difficulties, text => Difficulty.Parse(text) ?? defaultDifficulty);
        settings.values = values;
    }
}
