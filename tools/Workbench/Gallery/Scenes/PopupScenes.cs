/*
 * Opens the popups that belong to no particular level: system notices, settings, rating, wiki,
 * menu and payment message. SystemPopups runs through most of them in a single game by their state
 * names, and the other scenes each bring about one situation.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

static class PopupScenes
{
    [Gallery("popups/en"), Gallery("popups/de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("popups/ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void SystemPopups()
    {
        var game = TestGame.Start().UntilSynced();
        // A life is spent first, so that the popup about lives finds one missing.
        Manager.Get<EnergyManager>().DecreaseEnergy();
        Show(nameof(GenericPopup), "generic");
        Show(nameof(NoEnergyPopup), "no-lives");
        Show(nameof(NoInternetPopup), "no-internet");
        Show(nameof(SettingsState), "settings");
        Show(nameof(ChangeLanguageState), "language");
        Show(nameof(ExitGameState), "exit");
        Show(nameof(EndGame), "end");
        Show(nameof(FeedbackState), "feedback");
        Show(nameof(RateUsState), "rate-us");
        // This clicks in the rating popup that the line before left open; three stars lead to the
        // sad answer, where RatingAfterWin gives five.
        game.Click("Star3").Seconds(0.5);
        Gallery.Shot("rate-us-sad");

        // Progress is raised before the wiki opens, so that it shows what a player at level 40
        // would see.
        Manager.Get<MinigameManager>().currentLevel = 40;
        Show(nameof(WikiState), "wiki");
        game.Click("MinigameTab").Seconds(1);
        Gallery.Shot("wiki-levels");

        // Nothing is closed between calls: each popup is opened by name while the one before may
        // still be up.
        void Show(string popup, string shot)
        {
            game.OpenPopup(popup).Seconds(0.6);
            Gallery.Shot(shot);
        }
    }

    // A rating after the fifth win, where no browser opens the store's page: the notice stands over the room.
    [Gallery("popups/rating-after-win"), Gallery("popups/rating-after-win-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("popups/rating-after-win-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void RatingAfterWin()
    {
        var game = TestGame.InRoom(0).UntilSynced();
        // Set before the rating is sent, since sending five stars tries to open the store's page
        // and only a failure brings the awaited popup.
        game.HasNoBrowser = true;
        game.WinUntilRatingAsked();

        game.Click("Star5").Click("Send").UntilScreen(nameof(UnopenedAddressPopup)).Seconds(1);
    }

    [Gallery("popups/menu")]
    static void Menu()
    {
        var game = TestGame.Start();
        // The menu is built and attached to the canvas by hand, 30 in from the top right corner,
        // and the click then unfolds it.
        OpenSettings.Build().Docked(Alignment.TopRight, -30, -30).Clone(Manager.Get<CanvasManager>().canvas.Owner);
        game.Click("Gear").Seconds(0.5);
    }

    [Gallery("popups/message")]
    static void Message()
    {
        var game = TestGame.Start();
        PaymentWindows.ShowSuccess();
        game.Seconds(0.5);
    }
}
