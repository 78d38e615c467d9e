/*
 * Feeds the skill manager a configuration as if it had been downloaded, then checks which
 * difficulty a skill value selects and how a finished level moves that value. The last test uses
 * the shipped settings instead.
 */
namespace Porchlight.Tests.LevelTests;

public class SkillTests
{
    /// <summary>
    /// A difficulty reads as a name, then the lower and upper end of its interval. The entry with x
    /// for a bound is passed over, and the spaces around the hard one do no harm.
    /// </summary>
    const string Configuration = """
        {
          "skill.enabled": true, "skill.intervals.normal": 3, "skill.difficulty.default": "usual;5;5;0;0;0",
          "skill.difficulty.normal.0": "easy;-1;0;1.5;0;0", "skill.difficulty.normal.1": "broken;0;x;0;0;0",
          "skill.difficulty.normal.2": " hard;0;0.5;1;0;0 ", "skill.difficulty.paid.0": "payer;-1;1;0;0;0",
          "skill.value.normal.won.game": "0.05", "skill.value.normal.lost.game": "-0.1", "skill.value.normal.moves": "0.02",
          "skill.value.normal.streak": "0.01", "skill.value.normal.bought.moves": "0.01",
          "skill.value.normal.GloveBooster": "0.03"
        }
        """;

    static PlayerSkillManager Configure()
    {
        TestGame.Start();
        Manager.Get<ModelManager>().safeModel.OnModelDownloaded(Configuration);
        return Manager.Get<PlayerSkillManager>();
    }

    /// <summary>
    /// Both ends belong to an interval: 0 fits easy and hard, and easy comes first, while 0.5 is
    /// still hard. No interval holds 0.7, so the default is used.
    /// </summary>
    [GameTheory]
    [InlineData(0, "easy")]
    [InlineData(0.5f, "hard")]
    [InlineData(0.7f, "usual")]
    public void The_first_interval_that_holds_the_skill_is_chosen_and_payers_have_their_own(float value, string expected)
    {
        var skill = Configure();
        skill.ModifySkillValue(value);
        Assert.Equal(expected, skill.GetDifficultySetting().name);

        skill.OnPurchaseSuccesful();
        Assert.Equal("payer", skill.GetDifficultySetting().name);
    }

    /// <summary>
    /// The first row is 0.05 + 3 × 0.01 + 4 × 0.02 = 0.16. In the lost one the moves left count for
    /// nothing and gloves subtract: -0.1 - 0.01 + 5 × 0.01 - 2 × 0.03 = -0.12. The third would
    /// reach 1.25 and is held at 0.9999.
    /// </summary>
    [GameTheory]
    [InlineData(true, 3, 0, 4, 0, 0.16f)]
    [InlineData(false, -1, 5, 4, 2, -0.12f)]
    [InlineData(true, 0, 0, 60, 0, 0.9999f)]
    public void A_level_moves_the_skill_by_the_weights(bool won, int streak, int bought, int movesLeft, int gloves, float expected)
    {
        var skill = Configure();
        Manager.Get<MinigameManager>().realWinStreak = streak;
        skill.RecalculateSkillValue(PlayerType.Normal, won, bought, movesLeft, new Dictionary<string, int> { ["GloveBooster"] = gloves });

        Assert.Equal(expected, skill.GetSkillValue(), tolerance: 1e-5f);
    }

    [GameFact]
    public void The_shipped_settings_turn_the_adaptive_difficulty_on_with_a_middle_for_a_new_player()
    {
        TestGame.Start().UntilSynced();
        var skill = Manager.Get<PlayerSkillManager>();
        Assert.Equal((true, "normal"), (skill.isEnabled, skill.GetDifficultySetting().name));

        skill.ModifySkillValue(-0.5f);
        Assert.Equal("easy", skill.GetDifficultySetting().name);
    }
}
