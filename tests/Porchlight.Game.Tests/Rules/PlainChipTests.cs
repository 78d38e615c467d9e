/*
 * Sets up small text boards and checks what happens to a single chip: how its destruction changes
 * the slot, the score and the live-event counter, how a matched chip plays out, and when the
 * object it carries appears. Game time moves only as far as each test asks, so states in the
 * middle of an animation can be checked.
 */
namespace Porchlight.Tests.RulesTests;

public class PlainChipTests
{
    const string Row = "R R Y R";

    [GameTheory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_destroyed_chip_is_gone_at_once_and_scores_but_counts_for_live_events_only_unforced(bool isForced, int counted)
    {
        var slot = TestGame.OnBoard(Row).SlotAt(2, 0);
        SessionInfo.current.possibleLiveOps["Yellow"] = 0;

        if (isForced)
            slot.chip!.DestroyHard();
        else
            slot.Hit();

        Assert.Equal((null, 1, counted), (slot.chip, SessionInfo.current.GetScore(), SessionInfo.current.possibleLiveOps["Yellow"]));
    }

    [GameFact]
    public void With_the_lag_on_matched_chips_gather_and_play_out_under_their_new_special_chip()
    {
        // Dragging the upper red down gives the bottom row four reds, which leave one special
        // chip, '!', at (2, 0).
        var game = TestGame.OnBoard("G B R Y\nR R G R");
        Manager.Get<MinigameManager>().waitForDestroyAnimation = true;
        var outer = game.SlotAt(0, 0).chip!;

        game.Drag(from: (2, 1), to: (2, 0)).Until(() => outer.destroying).Frames(3);
        Assert.True(outer.Exists());
        Assert.Equal(game.SlotAt(2, 0).Owner.Position, outer.Owner.Position);

        Assert.Single(game.UntilSettled().Grid, '!');
        Assert.False(outer.Exists());
    }

    [GameFact]
    public void What_a_chip_carries_appears_after_its_delay_and_then_reports_it()
    {
        var game = TestGame.OnBoard(Row);
        var chip = (SimpleChip)game.SlotAt(0, 0).chip!;
        chip.AttachmentActivationDelay = 0.5f;

        chip.ActivateAttached();
        // At 0.6 seconds the 0.5 delay is over but the spawning animation still runs.
        game.Seconds(0.6);

        Assert.Equal((true, false, false), (chip.attachedObject!.Active, chip.CanActivate(), chip.SpawningAnimationFinished()));
        game.Until(chip.SpawningAnimationFinished, seconds: 1);
    }
}
