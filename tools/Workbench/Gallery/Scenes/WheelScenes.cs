/*
 * Shows the wheel of fortune being unlocked, spun for free and offered as premium. Each scene
 * brings its own game to the wheel and pictures it before and after one step.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

static class WheelScenes
{
    [Gallery("wheel/unlock")]
    static void Unlock()
    {
        var game = TestGame.InRoom();
        Gallery.Shot("waiting");
        // The counter is set to 0 only after the waiting wheel was pictured, and before the unlock
        // popup opens.
        Preferences.SetInt(WheelOfFortuneManager.WHEEL_COUNTER, 0);
        game.Open<WheelUnlockState>().Seconds(1);
        Gallery.Shot("popup");
    }

    [Gallery("wheel/free"), Gallery("wheel/free-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void Free()
    {
        var game = TestGame.Start().UntilSynced().OpenWheel();
        Gallery.Shot("ready");
        // The wait outlasts the spin, so the wheel is pictured at rest.
        game.Click("Booth/Spin").Seconds(5.3);
        Gallery.Shot("stopped");
    }

    [Gallery("wheel/premium"), Gallery("wheel/premium-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Premium()
    {
        var game = TestGame.Start().UntilSynced().ReachPremiumWheel();
        Gallery.Shot("offer");
        game.Back().Seconds(1);
        Gallery.Shot("leaving");
    }
}
