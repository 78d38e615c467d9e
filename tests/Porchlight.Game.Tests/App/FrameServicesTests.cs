/*
 * Checks rate reminders, achievements, policy popups and sounds inside a running game. The test
 * framework makes a new instance for each test, so the game field starts a game and waits until it
 * is idle before the test asks for a manager. Configure writes to the policy popups' settings,
 * where the achievements find their keys too.
 */
namespace Porchlight.Tests.AppTests;

public class FrameServicesTests
{
    readonly TestGame game = TestGame.Start().UntilIdle();

    static ModelManager Model => Manager.Get<ModelManager>();

    [GameFact]
    public void Rate_reminders_fall_due_once_each_and_stop_after_a_rating()
    {
        // The order of the calls matters: the reminder given at 41 is used up, so 100 gets none,
        // and the next falls due at 101.
        Assert.Equal([false, true, false, true], new long[] { 40, 41, 100, 101 }.Select(Model.timeBasedRateUs.HasToShowRateReminder));

        Model.timeBasedRateUs.RatedAlready();

        Assert.False(Model.timeBasedRateUs.HasToShowRateReminder(1000));
    }

    [GameFact]
    public void Achievement_steps_unlock_together_and_pay_from_the_swapped_group()
    {
        Configure(("achievement.enabled.wins", "1"), ("achievement.group.swap.0", "3"), ("achievement.reward.amount.3.1", "70"),
            ("achievement.needed.to.unlock.wins.0", "10"), ("achievement.needed.to.unlock.wins.1", "50"));
        var manager = new Achievements { achievementsList = new() { availableAchievements = [new() { modelSettingsKey = "wins" }] } };
        manager.SetupAchievements();

        manager.RegisterEvent("wins", 9);
        // A second setup must not lose the nine wins: 9 + 41 = 50 reaches the needs of 10 and 50
        // in one event.
        manager.SetupAchievements();
        manager.RegisterEvent("wins", 41);

        // One raise holds both steps. Step 0 has no amount configured and pays 1; step 1 pays 70,
        // read from group 3, which stands in for group 0.
        Assert.Equal([1, 70], Assert.Single(manager.Raised).Select(step => step.rewardAmount));
    }

    [GameFact]
    public void Policy_popups_come_in_a_chain_and_a_checkbox_must_be_ticked_first()
    {
        // Policies 0 and 2 both apply to the state pushed below, the first through "*" and the
        // other by name in its list. Only policy 2 has a checkbox.
        Configure(("policy.check.states.0", "*"), ("policy.check.states.2", "Other StartingPolicyShowState"));
        Model.policyPopupSettings.settings.SetBool("policy.check.enabled", true);
        Model.policyPopupSettings.settings.SetBool("policy.check.show.checkbox.2", true);
        Model.policyPopupSettings.OnModelDownloaded();
        Manager.Get<StateMachineManager>().PushState<StartingPolicyShowState>(new StartupPolicyParam());

        var popup = game.UntilScreen<PolicyPopupState>();
        game.Seconds(0.5).Click("Agree").Seconds(0.5);
        // The first Agree has brought up the second policy in the same popup state, where the
        // button stays locked until the box is ticked.
        Assert.False(popup.connector.rightButton.Interactable);
        game.Click("Checkbox").Click("Agree").UntilScreen(nameof(StartingPolicyShowState)).UntilIdle();

        Assert.True(StartingPolicyShowState.wasInitialPolicyShown);
        Assert.Equal(2, game.Network.RequestsTo("registerWindowAccept").Count);
    }

    [GameFact]
    public void A_take_of_a_sound_cuts_off_its_sibling_but_not_other_sounds()
    {
        var audio = Manager.Get<AudioManager>();

        foreach (var name in new[] { "match_01", "match_02", "swap_01" })
            audio.Play(AudioClip.Load($"sounds/{name}"));

        // No frames are run between the plays, so match_01 is absent because match_02 cut it off,
        // not because it ran out.
        var playing = audio.clipsSourcesParent.FindAll<AudioSource>().Where(source => source.IsPlaying);
        Assert.Equal(["match_02", "swap_01"], playing.Select(source => source.Clip!.Name));
    }

    static void Configure(params (string Key, string Value)[] entries)
    {
        foreach (var (key, value) in entries)
            Model.policyPopupSettings.settings.SetString(key, value);
    }

    sealed class Achievements : AbstractAchievementManager
    {
        public List<List<AchievementStep>> Raised { get; } = [];

        /// <summary>
        /// Keeps each raise as a list of its own, so that one raise of two steps differs from two
        /// raises of one.
        /// </summary>
        protected override void RaiseAchievement(List<AchievementStep> unlocked) => Raised.Add(unlocked);

        protected override object GetReward(int rewardType) => rewardType;
    }
}
