/*
 * Shows the piggy bank from its unlocking to its breaking. Unlocked opens its state directly,
 * while Saving and Full first fill the bank, with 2 wins for a part and 20 for the whole, and then
 * click through its windows.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

static class PiggyBankScenes
{
    [Gallery("piggy/unlocked")]
    static void Unlocked() => TestGame.InRoom().Open<PiggyBankUnlockedState>().Seconds(1);

    [Gallery("piggy/saving"), Gallery("piggy/saving-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Saving()
    {
        var game = TestGame.Start().FillPiggyBank(wins: 2).OpenPiggyBank().Seconds(1);
        Gallery.Shot("offer");
        game.Click("Help").Seconds(1);
        Gallery.Shot("help");
    }

    [Gallery("piggy/full")]
    static void Full()
    {
        var game = TestGame.Start().FillPiggyBank(wins: 20).OpenPiggyBank().Seconds(1);
        Gallery.Shot("offer");
        // The pig can be tapped once the store is paid. Three taps break it, split here into two
        // and one so that the cracks are seen first.
        game.Click("Offer/Buy").PayInStore().TapPig(2);
        Gallery.Shot("cracked");
        game.TapPig(1);
        Gallery.Shot("broken");
    }
}
