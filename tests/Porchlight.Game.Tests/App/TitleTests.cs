/*
 * Plays the title screen as a player would, through consent, the policy page, languages and fonts,
 * the back key and Play, with and without a network. Most tests bring up a TestGame, click
 * elements by name, step until a screen or condition appears, and then read the shown texts, the
 * state stack or shared flags. Tests that need a restart, or two launches to compare, use
 * TestPhone, whose Ask runs a function on the game and returns its result.
 */
using Porchlight.States;

namespace Porchlight.Tests.AppTests;

public sealed class TitleTests
{
    [Fact]
    public void Consent_is_asked_until_it_is_given_and_then_never_again()
    {
        // The first run ends without an answer, so the question has to come back after the
        // restart.
        using var phone = new TestPhone(new() { ShowsTitle = true }).Start().KillAndRestart();
        Assert.Equal((true, false), phone.Ask(Reachable));

        phone.Play(game => game.Click("Accept")).KillAndRestart();
        Assert.Equal((false, true), phone.Ask(Reachable));

        // Tuple elements are evaluated from left to right, so the one second of waiting passes
        // before either button is tried.
        static (bool Accept, bool Play) Reachable(TestGame game) => (game.Seconds(1).CanClick("Accept"), game.CanClick("Play"));
    }

    [Fact]
    public void The_consent_text_ends_its_sentence_in_every_language()
    {
        // Languages that share a text are checked once. Chinese and Japanese end a sentence with
        // their own full stop, hence the second character.
        var unended = Enum.GetValues<DeviceLanguage>().Select(TitleTexts.In).Select(texts => texts.main).Distinct()
            .Where(main => !main.EndsWith('.') && !main.EndsWith('。'));

        Assert.Empty(unended);
    }

    [GameFact]
    public void The_title_has_its_music()
    {
        TestGame.AtTitle().Seconds(1.5);
        var audio = Manager.Get<AudioManager>();

        // Exactly one source may be at full volume, so another track still sounding at 1 would
        // fail this as well.
        Assert.Same(audio.GetMusic(MusicType.Title), Assert.Single(audio.musicSources, source => source.Volume == 1).Clip);
    }

    [GameFact]
    public void More_info_opens_the_policy_page_without_giving_consent()
    {
        // Single also proves that one click opens one page and no more.
        var address = Assert.Single(TestGame.AtTitle().Click("MoreInfo").OpenedAddresses);

        Assert.EndsWith("/policy/policyOneStep?gamename=porchlight&packageid=game.porchlight&platform=linux&language=English", address.AbsoluteUri);
        Assert.False(TitleScreen.IsConsentGiven);
    }

    // Where no browser opened, the button did nothing at all; then its long address was cut at the field's edge.
    [GameFact]
    public void An_address_that_no_browser_takes_is_shown_ready_to_be_copied()
    {
        var game = TestGame.AtTitle();
        game.HasNoBrowser = true;

        game.Click("MoreInfo").UntilScreen(nameof(UnopenedAddressPopup)).Seconds(0.5);
        // Read while the popup is open, because the text is compared with the clipboard after the
        // popup has closed.
        var shown = game.Find("UnopenedAddress/Address").Require<TextField>().Text;
        Assert.EndsWith("/policy/policyOneStep?gamename=porchlight&packageid=game.porchlight&platform=linux&language=English", shown);
        Assert.Contains("No browser opened this page. Copy its address into your browser:", game.Texts);
        var whole = game.Find("UnopenedAddress/Address").Require<TextField>().Label;
        // Wrapping alone is not enough: the wrapped lines must also fit the height of the label,
        // or the end of the address would stay out of sight.
        Assert.True(whole.Wraps && whole.PreferredHeight <= whole.Owner.Rect.Height, $"the address needs {whole.PreferredHeight} of {whole.Owner.Rect.Height}");

        game.Click("UnopenedAddress/Copy").UntilScreen(nameof(TitleScreen));
        // Copying the address returns to the title but must not count as consent.
        Assert.Equal((shown, false), (Clipboard.Read(), TitleScreen.IsConsentGiven));
        Assert.Empty(game.OpenedAddresses);
    }

    // Copy closed the popup without a word, and would have done so had the clipboard refused the address.
    [GameTheory]
    [InlineData("en-US", true, "Address copied"), InlineData("ru-RU", true, "Адрес скопирован")]
    [InlineData("de-DE", false, "Die Adresse ließ sich nicht kopieren. Bitte gib sie in deinem Browser ein:")]
    [InlineData("en-US", false, "The address could not be copied. Please type it into your browser:")]
    public void Copy_tells_whether_the_address_was_copied(string locale, bool clipboardTakes, string told)
    {
        var game = TestGame.AtTitle(new() { Locale = locale });
        game.HasNoBrowser = true;
        // Returning false stands for a clipboard that refuses the text. The popup then has to stay
        // open, since the player must read the address to type it.
        if (!clipboardTakes)
            Clipboard.Write = _ => false;

        game.Click("MoreInfo").UntilScreen(nameof(UnopenedAddressPopup)).Seconds(0.5).Click("UnopenedAddress/Copy").Seconds(0.5);
        Assert.Contains(told, game.Texts);
        // The stack is listed from bottom to top, so its last entry is the visible screen: the
        // title after a copy, the popup after a refusal.
        Assert.Equal(clipboardTakes, game.StateStack[^1] == nameof(TitleScreen));
        // FindAll allows for the popup being gone, as it is after a successful copy.
        Assert.DoesNotContain(game.FindAll("UnopenedAddress").SelectMany(popup => popup.FindAllInChildren<Label>()), label => label.Overflows);
    }

    [GameFact]
    public void The_back_key_asks_whether_to_leave_and_keeps_the_title_under_the_question()
    {
        var game = TestGame.AtTitle().Seconds(1).Back().UntilScreen(nameof(ExitGameState));

        Assert.Equal([nameof(TitleScreen), nameof(ExitGameState)], game.StateStack);
    }

    /// <summary>
    /// The Dutch case expects the English word, so it covers a locale that has no button text of
    /// its own.
    /// </summary>
    [GameTheory]
    [InlineData("pl-PL", "Zatwierdź"), InlineData("pt-BR", "Aceitar"), InlineData("it-IT", "Accetta"), InlineData("es-ES", "Aceptar")]
    [InlineData("de-DE", "Bestätigen"), InlineData("fr-FR", "Accepter"), InlineData("ru-RU", "Принять"), InlineData("tr-TR", "Kabul")]
    [InlineData("zh-CN", "接受"), InlineData("ja-JP", "同意"), InlineData("ko-KR", "동의"), InlineData("nl-NL", "Accept")]
    public void The_texts_follow_the_language_and_fit(string locale, string accept)
    {
        var game = TestGame.AtTitle(new() { Locale = locale }).Seconds(1);

        // The eastern scripts come from the machine's fonts; without them the title is English.
        Assert.Equal([SystemFonts.CanDraw(accept) ? accept : "Accept"], game.TextsIn("Accept"));
        Assert.DoesNotContain(game.Find("Consent").FindAllInChildren<Label>(), label => label.Overflows);
    }

    // With the game's own fonts alone, the Korean consent drew as "!", nothing and "가".
    [GameTheory]
    [InlineData("ko-KR", "Dear player!", "Accept"), InlineData("ja-JP", "Dear player!", "Accept"), InlineData("zh-TW", "Dear player!", "Accept")]
    [InlineData("ru-RU", "Здравствуйте!", "Принять"), InlineData("pl-PL", "Drogi graczu!", "Zatwierdź")]
    public void On_a_machine_with_only_the_games_own_fonts_a_script_they_lack_gives_way_to_English(string locale, string header, string accept)
    {
        // Russian and Polish keep their own texts because the game's fonts can draw them; Korean,
        // Japanese and Chinese turn to English, in the header as well as on the button.
        var game = TestGame.AtTitle(new() { Locale = locale, HasOwnFontsOnly = true }).Seconds(1);

        Assert.Equal([accept], game.TextsIn("Accept"));
        Assert.Contains(header, game.TextsIn("Consent"));
        // Goes through the labels one by one, so a single piece left in a script that cannot be
        // drawn fails the test and is named in the message.
        Assert.All(game.Find("Consent").FindAllInChildren<Label>(), label => Assert.True(SystemFonts.CanDraw(label.PlainText), label.PlainText));
    }

    // The consent panel's frame stuck out around the offline notice.
    [GameFact]
    public void The_consent_panel_steps_back_behind_the_offline_notice_and_returns_once_it_is_closed()
    {
        var game = TestGame.Install(new() { ShowsTitle = true });
        // The network goes down before the launch, so the very first request for data already
        // fails.
        game.Network.GoOffline();
        // Even with no server firstData has to turn true within 75 seconds; one more second lets
        // the notice appear.
        game.Launch().Until(() => BadServer.get.firstData, seconds: 75).Seconds(1);

        Assert.True(game.IsShown("NoInternet"));
        Assert.False(game.IsShown("Consent/Panel"));
        game.Click("NoInternet/Accept").Seconds(1);
        Assert.True(game.IsShown("Consent/Panel") && game.CanClick("Consent/Accept"));
    }

    [GameTheory]
    [InlineData("en-US", true, 0), InlineData("ja-JP", true, 0), InlineData("en-US", false, 0), InlineData("ja-JP", false, 30)]
    public void Play_leads_into_the_game_and_waits_only_so_long_for_a_missing_server(string locale, bool online, int wait)
    {
        var game = TestGame.Install(new() { Locale = locale, ShowsTitle = true });
        if (!online)
            game.Network.GoOffline();

        game.Launch();
        if (!online)
            game.CloseOfflineNotice();
        game.ClickPlay();
        // Taken after the notice is closed and Play is clicked, so neither the launch nor the
        // notice counts towards the wait.
        var start = Clock.Time;
        game.Until(() => !game.StateStack.Contains(nameof(TitleScreen)), seconds: 60);

        // Leaving the title takes 3 to 4 seconds by itself. Only the Japanese offline case adds
        // its 30, which makes 33 to 34; English offline adds nothing.
        Assert.InRange(Clock.Time - start, wait + 3, wait + 4);
        Assert.False(UtilScript.ShouldLoadMatch3());
        Assert.True(UtilScript.get.uiCamera.Enabled && UtilScript.get.roomCamera.Enabled);
    }

    [GameFact]
    public void Loading_leaves_nothing_of_the_title_or_the_intro_behind()
    {
        var game = TestGame.AtTitle().PassTitle();

        Assert.Empty(game.FindAll("Title"));
        Assert.Empty(game.FindAll("Intro"));
    }

    [GameFact]
    public void A_second_click_on_play_starts_no_second_intro()
    {
        var game = TestGame.AtTitle().ClickPlay();
        // Raising the event directly bypasses the pointer, so the title's own handler has to
        // ignore the second click while its screen is still open.
        game.UntilScreen<TitleScreen>().connector.startButton.Clicked.Raise();

        Assert.Single(game.Frames().FindAll("Intro"));
    }

    [GameFact]
    public void A_popup_that_opens_during_the_intro_does_not_leave_the_title_under_the_game()
    {
        var game = TestGame.AtTitle().ClickPlay();
        // Pushed while the intro runs, so the title is no longer on top when it is due to leave.
        Manager.Get<StateMachineManager>().PushState<UpdateState>();
        // Waits for the popup to open and then to go again; the single state left shows that the
        // title was taken out from beneath it.
        game.UntilScreen(nameof(UpdateState)).Until(() => game.TopScreen != nameof(UpdateState));

        Assert.Single(game.StateStack);
    }

    [GameFact]
    public void The_board_scene_is_loaded_once_for_its_first_caller()
    {
        var game = TestGame.Start();
        List<string> called = [];
        UtilScript.TryToLoadMatch3(() => called.Add("first"));
        // This call comes while the first one's load is under way, so its callback is dropped and
        // not queued.
        UtilScript.TryToLoadMatch3(() => called.Add("meanwhile"));
        game.Frames(5);
        // The scene is there after five frames, so this callback runs within the call; no frame
        // follows before the assertion.
        UtilScript.TryToLoadMatch3(() => called.Add("later"));

        Assert.Equal(["first", "later"], called);
        Assert.Single(World.LoadedScenes, "Match3");
    }

    [GameFact]
    public void A_test_level_replaces_the_title_once_and_the_game_ends_with_it()
    {
        // Takes the first level file in the content folder, as the test does not depend on which
        // level it is.
        var file = Path.Join(ContentFolder.Root, Resources.FilesIn("levels", "*.xml", recursive: true)[0]);
        var game = TestGame.Start(new() { ShowsTitle = true, TestLevel = file });
        game.Until(() => !UtilScript.ShouldLoadMatch3()).Seconds(1);
        Assert.DoesNotContain(nameof(TitleScreen), game.StateStack);
        // The preference is emptied on use, so a later start would find no test level.
        Assert.Equal("", Preferences.GetString("TestLevel"));

        // Clearing the states stands for the end of the level. The quit request may come some
        // frames later, so it is waited for.
        Manager.Get<StateMachineManager>().Reset();
        game.Until(() => Application.QuitRequested);
    }

    [GameFact]
    public void The_log_never_shows_the_players_ids()
    {
        var game = TestGame.Start().UntilSynced();

        // This line must be present, so that the absence of the ids below is not merely the
        // silence of an empty log.
        Assert.Contains(game.LogLines, line => line.StartsWith("Device id: "));
        Assert.DoesNotContain(game.LogLines, line => line.Contains(Device.Id) || line.Contains(Backend.PlayerId.GetId()));
    }

    // The loading waited out its whole patience for the server's copy of the progress, which cannot come offline: the room took
    // 15 s to appear against 5 s online.
    [GameFact]
    public void Offline_the_room_appears_no_later_than_online()
    {
        // Each run has a phone of its own, so nothing carries over from one to the other. The half
        // second allows for small differences in timing.
        Assert.InRange(SecondsFromPlayToRoom(offline: true), 0, SecondsFromPlayToRoom(offline: false) + 0.5);

        static double SecondsFromPlayToRoom(bool offline)
        {
            using var phone = new TestPhone(new GameSetup { ShowsTitle = true }).Start(game =>
            {
                if (offline)
                    game.Network.GoOffline();
            });
            return phone.Ask(game =>
            {
                game.UntilScreen(nameof(TitleScreen)).Seconds(3);
                // The three seconds before this give the offline notice time to appear. It is
                // closed before the clock starts, so only the way from Play to the room is
                // measured.
                if (game.StateStack.Contains(nameof(NoInternetPopup)))
                    game.ClickText("OK").Seconds(1);
                var start = Clock.Time;
                game.PassTitle().UntilHub();
                return (double)(Clock.Time - start);
            });
        }
    }
}
