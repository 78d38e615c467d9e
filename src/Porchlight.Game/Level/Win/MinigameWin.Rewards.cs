/*
 * Runs the reward animation of a win: coins and diamonds count up from 0 while the clapper fills.
 * One sound loop lasts until the coin count ends, another until the clapper is full, when
 * AwardClapper also counts the superstar. Coins are skipped when there are none.
 */
namespace Porchlight.States;

// The coins and diamonds count up while the score meter fills.
public sealed partial class MinigameWin
{
    const float CountSeconds = 1.5f;
    const float LoopFadeSeconds = 1;

    bool rewardsAnimationStarted;
    bool hasCountedSuperstar;
    AudioSource? currencyLoop;
    AudioSource? superstarLoop;

    /// <summary>
    /// Takes the field by reference to leave it null, so a second call does nothing and a later ??=
    /// can start a new loop.
    /// </summary>
    static void StopLoop(ref AudioSource? loop)
    {
        if (loop.Exists())
            audioManager.DestroyDynamic(loop, LoopFadeSeconds);
        loop = null;
    }

    static Tween CountUp(Label counter, int amount)
    {
        // Ends a count still running on this label, or two tweens would write its text in turn.
        counter.KillTweens();
        return Tween.Value(counter, 0, amount, CountSeconds, value => counter.Text = ShownNumber.Of((int)value), Ease.InOutQuad);
    }

    void AnimateRewards()
    {
        rewardsAnimationStarted = true;
        var (coins, diamonds) = parameter.levelReward;
        if (coins > 0)
            AnimateCoins(coins);

        connector.StreamDiamonds();
        CountUp(connector.diamondText, diamonds);
        superstarLoop ??= audioManager.PlayDynamic(connector.superstarLoop, LoopFadeSeconds);
        connector.clapper.FillToTarget(parameter.clapperFillValue, AwardClapper);
    }

    void AnimateCoins(int coins)
    {
        connector.StreamCoins();
        currencyLoop ??= audioManager.PlayDynamic(connector.currencyLoop, LoopFadeSeconds);
        // The window may have closed in the very frame that the count ends.
        CountUp(connector.coinText, coins).Then(() =>
        {
            StopLoop(ref currencyLoop);
            if (connector.Exists())
                audioManager.Play(connector.currencyEnd);
        });
    }

    void AwardClapper()
    {
        // Counted before the check on the connector, so the goal is not lost if the window has
        // closed.
        CountSuperstar();
        StopLoop(ref superstarLoop);
        if (connector.Exists())
            audioManager.Play(connector.superstarEnd);
    }

    void CountSuperstar()
    {
        if (parameter.isClapperAwarded && !hasCountedSuperstar)
            Manager.Find<LiveOpsManager>()?.AddLocalGoals("Superstar", 1);
        // Set even when nothing was awarded: the first call decides, and repeated calls cannot add
        // a second superstar.
        hasCountedSuperstar = true;
    }
}
