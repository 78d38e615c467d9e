/*
 * Polls held keys in developer mode and starts the matching flights without a callback, spaced at
 * least a second apart by IsDue.
 */
namespace Porchlight.Rooms;

// Keys with which a developer can watch the effects. They change no balance.
public sealed partial class RoomFx
{
    const float superStarDestroyDelay = 0.5f;
    const float KeyRepeatSeconds = 1;

    /// <summary>
    /// One interval in the past, so that a key works at once even at time zero.
    /// </summary>
    double timeCheck = -KeyRepeatSeconds;

    protected override void OnUpdate()
    {
        if (!DeveloperModeBehaviour.isDeveloper)
            return;

        if (IsDue(Key.Z))
            RunGainCoinFx(null, superStarDestroyDelay, 0);
        if (IsDue(Key.X))
            RunGainDiamondFx(null, superStarDestroyDelay, 0);
        if (IsDue(Key.C))
            RunSuperstarFx(null, superStarDestroyDelay, 0);
        if (IsDue(Key.V))
            OnMinigameFinish(runCoinFx: true, runDiamondFx: true, runSuperstar: true, onReach: null, runPiggyDiamondsFx: true);
        if (IsDue(Key.B))
            RunGainDiamondsToPiggyFx(null, superStarDestroyDelay + 1, 0);
        if (Input.IsHeld(Key.M))
            Manager.Find<LiveOpsManager>()?.AddIconAnimation("quest_UIQ_0987", 1);
    }

    /// <summary>
    /// The keys share one timer, and the first due key uses it up: with Z and X held, only Z fires.
    /// </summary>
    bool IsDue(Key key)
    {
        if (!Input.IsHeld(key) || Clock.Time - timeCheck < KeyRepeatSeconds)
            return false;

        timeCheck = Clock.Time;
        return true;
    }
}
