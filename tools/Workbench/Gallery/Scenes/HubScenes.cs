/*
 * Pictures the hub in its various states, then the room chooser and the new season's letter. Most
 * scenes enter a room, wait until it is idle, and click, hover or change the hub before a shot.
 * The chooser scenes set progress first, by decorating rooms in the background and unlocking the
 * next, and then open the chooser. ShootEachCard walks through its strip of cards.
 */
using Porchlight.States;

namespace Porchlight.Workbench;

/// <summary>The hub, its popups and the room chooser.</summary>
static class HubScenes
{
    [Gallery("hub/room"), Gallery("hub/room-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Room()
    {
        var game = TestGame.InRoom().UntilIdle().Seconds(1);
        Gallery.Shot("new");
        // The progress bar is clicked through its component's owner, so no path to it has to be
        // kept here.
        game.Click(game.Hub.connector.progressBar.Owner).Seconds(1);
        Gallery.Shot("progress");
    }

    // The locked wheel's notice stands over the wheel and points at it.
    [Gallery("hub/wheel-notice"), Gallery("hub/wheel-notice-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("hub/wheel-notice-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void WheelNotice()
    {
        var game = TestGame.InRoom().UntilIdle().Seconds(1);
        game.Click("WheelButton").Seconds(0.5);
        Gallery.Shot("first-room");
        // Rooms count from zero, so EnterRoom(2) goes to the third. The pause separates the second
        // notice from the first.
        game.Seconds(3).EnterRoom(2).UntilIdle().Seconds(1);
        game.Click("WheelButton").Seconds(0.5);
        Gallery.Shot("third-room");
    }

    // Before the daily rewards open, their notice stands beside the menu's entry and says at which level.
    [Gallery("hub/daily-notice"), Gallery("hub/daily-notice-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("hub/daily-notice-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void DailyNotice()
    {
        var game = TestGame.InRoom().UntilIdle().Seconds(1);
        game.Click("Gear").Seconds(0.5).Click("Daily").Seconds(0.8);
    }

    // Each entry of the menu names itself while the pointer rests on it.
    [Gallery("hub/menu-tips"), Gallery("hub/menu-tips-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    [Gallery("hub/menu-tips-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void MenuTips()
    {
        var game = TestGame.InRoom().UntilIdle().Seconds(1);
        game.Hover("Gear").Seconds(0.6);
        Gallery.Shot("gear");
        game.Click("Gear").Seconds(0.5);
        // Each name serves twice, as the path of the entry and, in lower case, as the name of the
        // shot: OpenSettings gives "opensettings".
        foreach (var entry in (string[])["OpenSettings", "Chooser", "OpenWiki", "Daily"])
        {
            game.Hover($"Menu/{entry}").Seconds(0.6);
            Gallery.Shot(entry.ToLowerInvariant());
        }
    }

    // The looks that "ui.room.icons.style" gives the bottom row.
    [Gallery("hub/icons-style-1", Locale = "de-DE")]
    static void TealIcons() => Styled(1);

    [Gallery("hub/icons-style-2", Locale = "ru-RU"), Gallery("hub/icons-style-2-en")]
    static void DuskIcons() => Styled(2);

    [Gallery("hub/play-shine", Locale = "de-DE")]
    static void PlayShine()
    {
        var game = TestGame.InRoom().UntilIdle();
        var face = game.Find("PlayButton/Play/Face").Require<Image>();
        // The shine passes over the button now and then. The shot waits, for at most 12 seconds,
        // until the highlight is above 0.45; without a material the condition stays false.
        game.Until(() => face.Material?.GetFloat(Material.Highlight) is > 0.45f, seconds: 12);
    }

    /// <summary>
    /// The setting is written before the room is entered, because the bottom row takes its look
    /// from it.
    /// </summary>
    static void Styled(int style)
    {
        var game = TestGame.Start().UntilSynced();
        Manager.Get<ModelManager>().misc.settings.SetInt("ui.room.icons.style", style);
        game.EnterRoom(0).UntilIdle().Seconds(1);
    }

    [Gallery("hub/crowded"), Gallery("hub/crowded-de", Locale = "de-DE"), Gallery("hub/crowded-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    [Gallery("hub/crowded-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void Crowded()
    {
        var game = TestGame.InRoom().SpendLives(2);
        var hud = game.Hub.connector;
        // 135 minutes ahead, so the timers have both hours and minutes to show.
        var timer = LiveOpIcon.LiveopTimer(Manager.Get<TimeManager>().GetCurrentTime().AddMinutes(135))!;
        // The events and offers gather in the side columns; the bottom row holds its own four, whatever is on.
        foreach (var place in new[] { hud.liveOpsIconParent, hud.offerpack.Owner })
        {
            foreach (var picture in new[] { "icons/trophy", "icons/gift", "icons/shop" })
                HubIcons.Icon("Sample", picture, timer).Spawn(place);
        }

        // The piggy bank is switched on and its texts are written directly. The time works out at
        // 719 minutes, or 43140 seconds: 11 hours and 59 minutes, a long text for a small icon.
        hud.piggyBankIcon.Owner.Active = true;
        (hud.piggyBankIcon.iconText.Text, hud.piggyBankIcon.timerText.Text) =
            (PiggyBankManager.DiamondText(1250), TimeText.OfSeconds((11 * 60 + 59) * 60));
        hud.minigameBtn.UpdateData(48, isHard: true, isLoop: false);
        game.Seconds(1);
        Gallery.Shot("icons");
        game.Click("Gear").Seconds(0.5);
        Gallery.Shot("menu");
    }

    [Gallery("hub/chooser"), Gallery("hub/chooser-de-4x3", Locale = "de-DE", Aspect = 4f / 3)]
    static void Chooser()
    {
        // Seven copies of the first room fill more than one season without needing that many
        // different rooms.
        var game = TestGame.WithCopiesOfFirstRoom(7);
        ShowAfter(finished: 2, "first-season");
        ShowAfter(finished: 6, "last-season");

        // Decorates and unlocks up to the given count, then opens the chooser. The calls go from 2
        // to 6, so progress only grows within the scene.
        void ShowAfter(int finished, string shot)
        {
            RoomChooser.DecorateEpisodeInBackground(0, 0, finished, null);
            Manager.Get<LevelManager>().UnlockLevel(finished);
            game.OpenChooser().UntilIdle().Seconds(1);
            Gallery.Shot(shot);
        }
    }

    [Gallery("hub/chooser-shipped"), Gallery("hub/chooser-shipped-ru-21x9", Locale = "ru-RU", Aspect = 21f / 9)]
    static void ShippedRooms() => ChooserAfter(finished: 3);

    /// <summary>
    /// Sets the progress on the shipped rooms and leaves the chooser open. The second sync wait
    /// lets the unlocking go through before the chooser reads it. The game is returned so that a
    /// scene can go on from there.
    /// </summary>
    static TestGame ChooserAfter(int finished)
    {
        var game = TestGame.Start().UntilSynced();
        RoomChooser.DecorateEpisodeInBackground(0, 1, finished, null);
        Manager.Get<LevelManager>().UnlockLevel(finished);
        return game.UntilSynced().OpenChooser().UntilIdle().Seconds(1);
    }

    // Each shipped episode has a picture of its own, in the season being played and in the one before.
    [Gallery("hub/chooser-cards"), Gallery("hub/chooser-cards-de-21x9", Locale = "de-DE", Aspect = 21f / 9)]
    static void Cards()
    {
        var game = ChooserAfter(finished: 5);
        ShootEachCard(game, "season-2");
        // The chooser opens on the season being played, so the second season is shot first and the
        // earlier one is then chosen by its tab.
        game.Click("Season1").Seconds(1);
        ShootEachCard(game, "season-1");
    }

    // The wheel turns the strip only under the pointer: from the first card to the last, one shot each, named by the card in the
    // middle.
    static void ShootEachCard(TestGame game, string season)
    {
        // Four turns back reach the first card from any of the first five. The pointer is placed
        // anew each time, because another card is in the middle after each turn.
        for (var back = 0; back < 4; back++)
            game.Hover(Centred().Name + "/Card").Scroll(1).Seconds(1);
        // Add returns false for a name already seen. At the last card a further turn leaves the
        // same card in the middle, so its name comes up again and the loop ends. This needs card
        // names that are unique within the strip.
        for (var shown = new HashSet<string>(); shown.Add(Centred().Name); game.Hover(Centred().Name + "/Card").Scroll(-1).Seconds(1))
            Gallery.Shot($"{season}-{Centred().Name.ToLowerInvariant()}");

        // The middle card is the one at full scale. Single throws if there is none or more than
        // one, as may happen while the strip is moving, hence the second of rest after each turn.
        static SceneObject Centred() => World.FindAll<EpisodeRepresentation>().Single(card => card.panel.LocalScale.X > 0.99f).Owner;
    }

    [Gallery("hub/new-season")]
    static void NewSeason()
    {
        var game = TestGame.InRoom();
        Manager.Get<StateMachineManager>().PushState<NewEpisode>(new NewEpisodeParameter { season = 1 });
        game.Seconds(1);
        Gallery.Shot("envelope");
        game.Click("Envelope").Seconds(1);
        Gallery.Shot("letter");
    }
}
