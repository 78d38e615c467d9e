/*
 * Plays through the popups as a player would, with clicks and the back key, and judges them mainly
 * by the stack of states they leave, listed from the bottom up. A test starts a game, opens a
 * state, lets time or frames pass and compares the stack; many put UpdateState at the bottom so
 * that one pop too many shows. Timing matters throughout, since closing takes time and several
 * tests press again, or open something else, before it is over. Others follow callbacks, payments,
 * opened pages and stored settings, and the test of settings restarts a whole phone.
 */
using Porchlight.States;

namespace Porchlight.Tests.UiTests;

public class PopupTests
{
    /// <summary>
    /// Stands for the back key in a list of ways out, where the other words name buttons to click.
    /// </summary>
    const string Escape = "Escape";

    // Nothing closes the update popup, so it shows a pop too many without taking a stray click itself.
    const string Floor = nameof(UpdateState);

    // A shop purchase that timed out while a screen was leaving put its popup on top, and the end of the leaving took the popup
    // away instead of the screen, which stayed on the stack unseen with every way back gone.
    [GameTheory, InlineData("Icons/SocialSlot/Social", "SocialScreen/Close"), InlineData("PiggyBank", "PiggyBankScreen/Close")]
    public void A_popup_that_opens_while_a_screen_leaves_stays_and_leads_back_to_the_hub(string opener, string closer)
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Ann").FillPiggyBank(wins: 1).EnterRoom(0);
        // Waits for the screen to take the room's place, and then for its entrance to end, so that
        // its close button can be clicked.
        game.Click(opener).Until(() => game.TopScreen != nameof(RoomGameplay)).Seconds(1.5);

        // After two frames the screen is still leaving, which is the moment the popup has to come
        // in.
        game.Click(closer).Frames(2);
        Manager.Get<ContentManager>().ShowNoInternetConnection();
        game.Seconds(2);

        // The leaving screen must be gone from between the two, with the popup kept.
        Assert.Equal([nameof(RoomGameplay), nameof(NoInternetPopup)], game.StateStack);
        game.Click("NoInternet/Accept").UntilHub();
        Assert.Equal([nameof(RoomGameplay)], game.StateStack);
    }

    [GameTheory]
    [InlineData(nameof(GenericPopup), "Close")]
    [InlineData(nameof(NoEnergyPopup), "Close Escape")]
    [InlineData(nameof(NoInternetPopup), "Accept Close Escape")]
    [InlineData(nameof(SettingsState), "Close Escape")]
    [InlineData(nameof(ChangeLanguageState), "Close Escape")]
    [InlineData(nameof(RateUsState), "Send Close Escape")]
    [InlineData(nameof(WikiState), "Close Escape")]
    [InlineData(nameof(ExitGameState), "Stay Escape")]
    [InlineData(nameof(EndGame), "Continue Escape")]
    [InlineData(nameof(FeedbackState), "Send Close Escape")]
    public void Each_way_out_closes_the_popup_and_nothing_else_even_when_taken_twice(string popup, string waysOut)
    {
        var game = TestGame.Start().Open<UpdateState>();
        foreach (var way in waysOut.Split(' '))
        {
            // The second press comes at once, during the closing, or later still, and must not
            // reach the state beneath. The popup is opened afresh for each way and each gap.
            foreach (var framesBetween in (int[])[0, 4, 14])
            {
                Assert.Equal([Floor, popup], game.OpenPopup(popup).StateStack);
                // Two back keys stand for the double click, with the same number of frames between
                // them.
                if (way == Escape)
                    game.Back().Frames(framesBetween).Back();
                else
                    game.DoubleClick(way, framesBetween);
                Assert.Equal([Floor], game.Seconds(1).StateStack);
            }
        }
    }

    [GameTheory]
    [InlineData("Language", nameof(ChangeLanguageState))]
    [InlineData("RateUs", nameof(RateUsState))]
    public void A_double_click_in_the_settings_opens_one_popup_and_presses_nothing_in_it(string button, string popup)
    {
        var game = TestGame.Start().Open<SettingsState>().DoubleClick(button).Seconds(1);

        Assert.Equal([nameof(SettingsState), popup], game.StateStack);
        // The second press may land on the language popup as it opens, and a changed language
        // would give that away.
        Assert.Equal(DeviceLanguage.English, Manager.Get<TranslationsManager>().currentLanguage);
    }

    [GameFact]
    public void Closing_settings_close_only_themselves()
    {
        // No time passes between the two back keys and the opening of EndGame, so the settings are
        // still closing when another state comes on top of them.
        var game = TestGame.Start().Open<UpdateState>().Open<SettingsState>().Back().Back().Open<EndGame>().Seconds(1);
        Assert.Equal([Floor, nameof(EndGame)], game.StateStack);

        Assert.Equal([Floor], game.Click("Continue").Seconds(1).StateStack);
    }

    // A popup used to close by popping the top; a popup that opened over it in the same moment was taken in its place, and the
    // closed one stayed. Whether it closes at once or at the end of its hiding, a popup now takes only itself away.
    [GameTheory]
    [InlineData(nameof(NoEnergyPopup)), InlineData(nameof(SettingsState)), InlineData(nameof(ChangeLanguageState))]
    [InlineData(nameof(RateUsState)), InlineData(nameof(WikiState)), InlineData(nameof(ExitGameState)), InlineData(nameof(EndGame))]
    [InlineData(nameof(FeedbackState))]
    public void A_popup_closing_as_another_opens_over_it_takes_only_itself_away(string popup)
    {
        var game = TestGame.Start().Open<UpdateState>().OpenPopup(popup);
        // The popup is taken hold of now, because once the next one opens the current state is no
        // longer this one.
        var closing = Manager.Get<StateMachineManager>().currentState!;

        Manager.Get<ContentManager>().ShowNoInternetConnection();
        // Closes the popup from beneath the new one, so a close that simply popped the top would
        // remove the wrong state.
        closing.Close();

        Assert.Equal([Floor, nameof(NoInternetPopup)], game.Seconds(2).StateStack);
        Assert.Equal([Floor], game.Click("NoInternet/Accept").Seconds(1).StateStack);
    }

    [Fact]
    public void The_switches_and_the_language_work_at_once_and_survive_a_restart()
    {
        // A phone is used instead of a single game because what it has stored must outlive the
        // process.
        using var phone = new TestPhone().Start();
        phone.Play(game => game.Open<SettingsState>().Click("Music").Click("Language").Click("German").Back().Seconds(0.5));
        AssertGermanWithoutMusic();

        phone.KillAndRestart().Play(game => game.Open<SettingsState>());
        // The same checks run again after the kill, so they can pass only on what was saved.
        AssertGermanWithoutMusic();

        void AssertGermanWithoutMusic()
        {
            Assert.True(phone.Ask(game => game.Texts.Contains("Einstellungen")));
            Assert.True(phone.Ask(game => game.IsShown("Music/Off") && game.IsShown("Sound/On")));
            // A missing parameter counts as 0, which is far from -80 and fails the test.
            Assert.Equal(-80, phone.Ask(_ => Manager.Get<AudioManager>().mixer.GetParameter("Music.Volume") ?? 0), tolerance: 0.1);
        }
    }

    [GameFact]
    public void The_settings_show_the_public_id_and_never_the_credential()
    {
        var game = TestGame.Start().UntilSynced().Open<SettingsState>();
        // Both ids are read from the player's own identity after the sync, so the test searches
        // for the very values that the screen could show.
        var identity = PlayerId.playerSeverId!;

        Assert.Contains($"ID: {identity.playerId}", game.Texts);
        Assert.DoesNotContain(game.Texts, text => text.Contains(identity.authId!, StringComparison.Ordinal));
    }

    [GameFact]
    public void A_font_that_fails_after_the_language_popup_was_left_closes_nothing()
    {
        var game = TestGame.Start().Open<SettingsState>();
        game.Network.GoOffline();

        // The wait of 21 seconds outlasts the twenty that the font is given, so the failure comes
        // when the popup is long gone and the settings are on top.
        Assert.Equal([nameof(SettingsState)], game.Click("Language").Seconds(1).Back().Seconds(21).StateStack);
    }

    [GameFact]
    public void Without_its_font_the_language_popup_waits_and_closes_itself_after_twenty_seconds()
    {
        var game = TestGame.Start().Open<SettingsState>();
        game.Network.GoOffline();

        // The time is taken before the click, since closing the offline notice uses up part of the
        // twenty seconds.
        var clickedAt = Clock.Time;
        game.Click("Language").CloseOfflineNotice().Until(() => Clock.Time - clickedAt >= 19);
        // At 19 seconds the popup must still be there and waiting; two more seconds take it past
        // the limit.
        Assert.Equal([nameof(SettingsState), nameof(ChangeLanguageState)], game.StateStack);
        Assert.True(game.IsShown("Wait"));
        Assert.Equal([nameof(SettingsState)], game.Seconds(2).StateStack);
    }

    [GameFact]
    public void A_font_that_fails_in_the_frame_of_the_back_key_pops_only_the_language_popup()
    {
        var game = TestGame.Start().Open<SettingsState>();
        game.Network.GoOffline();
        // Until the log reports the start of the download the deadline is out of reach, so the
        // wait below cannot end early.
        var (deadline, failedInFrame) = (float.MaxValue, 0);
        Log.Written += entry =>
        {
            if (entry.Message == "Started font download")
                deadline = Clock.Time + 20;
            else if (entry.Message == "Font download FAIL")
                failedInFrame = Clock.Frame;
        };

        // Stops when the next frame would reach the deadline, so that the back key and the failure
        // fall into the same frame.
        game.Click("Language").PassOfflineNotice().Until(() => Clock.Time + game.FrameSeconds >= deadline);
        var backFrame = Clock.Frame + 1;
        game.Back().Seconds(1);

        // Proves that the two really met in one frame; without it the check of the stack could
        // pass on a mere near miss.
        Assert.Equal(backFrame, failedInFrame);
        Assert.Equal([nameof(SettingsState)], game.StateStack);
    }

    // The server's pages came in English whatever the game spoke, since the game never said which language it spoke.
    [GameFact]
    public void The_pages_that_settings_open_are_asked_for_in_the_players_language()
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = "de-DE" }).Open<SettingsState>();
        // Opens the three pages in turn; the store's page is reached by rating five stars and
        // sending.
        game.Click("Support").Click("Policy").Click("RateUs").UntilScreen(nameof(RateUsState)).Click("Star5").Click("Send").Seconds(1);

        // The last two segments of a path, such as "support/" and "index", are joined, so the host
        // and any leading folders do not matter.
        Assert.Equal(["support/index", "policy/index", "store/index"], game.OpenedAddresses.Select(address => string.Concat(address.Segments[^2..])));
        Assert.All(game.OpenedAddresses, address => Assert.Contains("language=German", address.Query));
    }

    /// <summary>
    /// Single also makes sure that one click opens one page.
    /// </summary>
    [GameFact]
    public void The_privacy_button_opens_the_policy_page() =>
        Assert.Contains("policy/index?gamename=",
            TestGame.Start().Open<SettingsState>().Click("Policy").OpenedAddresses.Single().ToString());

    [GameFact]
    public void A_generic_popup_ignores_escape_and_finishes_after_the_screen_that_its_action_opened()
    {
        var game = TestGame.Start();
        List<bool> finishes = [];
        // The main button's action pushes a further state, so the popup is no longer on top while
        // it finishes.
        game.Open<GenericPopup>(new GenericPopup.GenericPopupParam(
            "", "", action: () => Manager.Get<StateMachineManager>().PushState<EndGame>(), onAnimationFinish: finishes.Add));
        Assert.False(game.Back().IsShown("Close"));

        game.Click("Main").Seconds(1);
        Assert.Equal([nameof(GenericPopup), nameof(EndGame)], game.StateStack);
        // Leaving EndGame must take the popup with it, as its button has already been pressed.
        Assert.Empty(game.Click("Continue").Seconds(1).StateStack);
        // The list shows that the finish was reported once, with true.
        Assert.Equal([true], finishes);
    }

    [GameFact]
    public void Stacked_no_internet_popups_each_answer_their_own_caller()
    {
        var answered = "";
        var game = TestGame.Start();
        Manager.Get<OfflineNotice>().Show(NoInternetDescriptionType.Default, () => answered += "lower");
        game.Seconds(0.5);
        Manager.Get<OfflineNotice>().Show(NoInternetDescriptionType.Room, () => answered += "upper ");
        // The popup shown last lies on top and is answered first. If the two shared one callback,
        // a word would come twice or be missing.
        game.Seconds(0.5).Click("Accept").Seconds(0.5).Click("Accept");

        Assert.Equal("upper lower", answered);
    }

    [GameTheory]
    [InlineData(199, 199, 0)]
    [InlineData(450, 250, 1)]
    public void A_life_is_paid_for_once_and_only_with_enough_diamonds(int diamonds, int left, int lives)
    {
        var game = TestGame.Start().UntilSynced();
        // The sync comes first and the network goes off after it, so the wallet holds just what
        // the test puts in below.
        game.Network.GoOffline();
        game.CloseOfflineNotice();
        // A change is relative, so the diamonds already held are taken off to arrive at the wanted
        // number.
        Manager.Get<CurrencyManager>().hardCurrency.MakeLocalChange(diamonds - game.Wallet.Diamonds, Report.Never);
        var bought = 0;

        // A life costs 200, so 450 diamonds would pay for two. The double click must still leave
        // 250 and report one purchase, while 199 is one short and buys nothing.
        game.Open<NoEnergyPopup>(new NoEnergyParam { onPay = () => bought++ }).DoubleClick("Pay").Seconds(1);

        Assert.Equal((left, lives), (game.Wallet.Diamonds, bought));
        // Without a purchase the popup stays open; with one it closes.
        Assert.Equal(lives == 0, game.StateStack.Contains(nameof(NoEnergyPopup)));
    }

    [GameFact]
    public void The_rating_is_asked_for_after_every_fifth_win_and_once_for_a_reason()
    {
        var game = TestGame.Start();
        var rateUs = Manager.Get<RateUsManager>();
        // The filter plays a win for each number and keeps those after which the rating is due.
        Assert.Equal([5, 10], Enumerable.Range(1, 14).Where(_ => WinAsksForRating()).ToList());

        rateUs.OneTimeShowRateUs(RateUsManager.LevelChestReason);
        // The same reason is given twice, yet a single Send must empty the stack, so the second
        // call may not add a popup.
        rateUs.OneTimeShowRateUs(RateUsManager.LevelChestReason);
        Assert.Empty(game.Click("Star2").Click("Send").Seconds(1).StateStack);
        Assert.EndsWith("store/index", game.OpenedAddresses.Single().AbsolutePath);

        bool WinAsksForRating()
        {
            rateUs.GameWon();
            return rateUs.ShouldShowRateUs();
        }
    }

    // The prompt closed over the notice that the store's page could not open, and came back after the next win.
    [GameFact]
    public void A_rating_whose_store_page_cannot_open_says_so_and_the_player_is_not_asked_again()
    {
        var game = TestGame.Start().Open<SettingsState>();
        game.HasNoBrowser = true;

        game.Click("RateUs").UntilScreen(nameof(RateUsState)).Click("Star3").Click("Send").UntilScreen(nameof(UnopenedAddressPopup));
        // The notice must show the address that could not be opened, language included.
        Assert.EndsWith("store/index?language=English", game.Seconds(0.5).Find("UnopenedAddress/Address").Require<TextField>().Text);

        var rateUs = Manager.Get<RateUsManager>();
        // Fourteen wins take in the fifth and the tenth, at which the rating would otherwise be
        // due.
        for (var win = 0; win < 14; win++)
        {
            rateUs.GameWon();
            Assert.False(rateUs.ShouldShowRateUs());
        }

        // Even a reason that has not been used yet must not bring the prompt back.
        rateUs.OneTimeShowRateUs(RateUsManager.LevelChestReason);
        Assert.DoesNotContain(nameof(RateUsState), game.Seconds(1).StateStack);
    }

    // "Bewerten" after a win told that the store's page could not open over a black screen: the level had left from under the
    // notice, and the room could not come back while the notice stood over it.
    [GameFact]
    public void A_rating_after_a_win_tells_of_a_page_that_cannot_open_over_the_room()
    {
        var game = TestGame.InRoom(0).UntilSynced();
        game.HasNoBrowser = true;
        game.WinUntilRatingAsked();
        Assert.Equal(nameof(RateUsState), game.TopScreen);

        // The two extra seconds give the room time to return beneath the notice.
        game.Click("Star5").Click("Send").UntilScreen(nameof(UnopenedAddressPopup)).Seconds(2);

        Assert.Equal([nameof(RoomGameplay), nameof(UnopenedAddressPopup)], game.StateStack);
        // The stack may list the room while its objects are switched off, so the level itself is
        // checked too.
        Assert.True(game.Hub.activeLevel.Owner.ActiveInScene, "the room is not drawn behind the notice");
    }

    [GameFact]
    public void Feedback_without_an_address_is_sent_without_one()
    {
        // Nothing but the message is filled in, and that must be enough to send.
        var game = TestGame.Start().Open<FeedbackState>().Click("Message").Type("Lovely").Click("Send").UntilIdle();

        // Single makes sure that one Send gives one request.
        var request = game.Network.RequestsTo("feedback/").Single();
        Assert.EndsWith("sendFeedback", request.Url);
        Assert.Contains("Lovely", request.Body);
    }

    [GameFact]
    public void A_message_window_shows_its_reason_and_calls_back_once()
    {
        var game = TestGame.Start().Open<UpdateState>();
        var finished = 0;
        // Build gives a template, so the window is cloned before Init hands it the callback and
        // the reason.
        PointlessWindow.Build("Message", "", "icons/gift", ("popup.ok", "OK"))
            .Clone().Require<PointlessWindow>().Init(() => finished++, "Why");
        Assert.Contains("Why", game.Seconds(0.5).Texts);

        // Both clicks come without a frame between them, before the window can have gone, and the
        // callback must still run once.
        Assert.False(game.DoubleClick("Accept", framesBetween: 0).Seconds(1).IsShown("Message"));
        Assert.Equal(1, finished);
    }

    [GameFact]
    public void The_gear_folds_its_menu_out_and_in()
    {
        var game = TestGame.Start();
        OpenSettings.Build().Clone(Manager.Get<CanvasManager>().canvas.Owner);
        // The first click folds the menu out and the second folds it in, with half a second for
        // each movement.
        Assert.False(game.Click("Gear").Seconds(0.5).Click("Gear").Seconds(0.5).IsShown("OpenWiki"));

        // Folding in must not leave the menu dead, so it is opened again and one of its buttons is
        // used.
        game.Click("Gear").Seconds(0.5).Click("OpenWiki").UntilScreen<WikiState>();
    }

    // A popup over another let the one beneath show around it, with a close button of its own beside the top one's. A screen
    // such as the shop stays in sight, dimmed; a popup goes. Leaving the wheel's question leaves the wheel too.
    static readonly Dictionary<string, (Func<TestGame, TestGame> Open, string Top, string Beneath, bool StaysInSight)> popupsOverPopups = new()
    {
        ["a locked booster over the choice"] = (game => game.OpenBoosterChoice(level: 1, new() { onCancel = () => { } })
            .Click("SurpriseBooster"), "LevelNotEnough", "PassiveBoosters", false),
        ["too few diamonds over the shop"] = (game => game.SpendLives(3).OpenShop().TurnShopTo("Lives").Click("Refill/Buy"), "Generic",
            "Shop", true),
        ["leaving the golden wheel"] = (game => game.UntilSynced().ReachPremiumWheel().Back(), "WheelConfirmLeave", "WheelOfFortune", true),
        ["the profile over the community"] = (OpenProfile, "EditProfilePopup", "SocialScreen", true),
    };

    /// <summary>
    /// The editor can be reached only with a profile, so one is created first and the page of
    /// communities awaited before the click that opens it.
    /// </summary>
    static TestGame OpenProfile(TestGame game)
    {
        game.UntilSynced().UnlockSocial().OpenSocial<CreateAccountContent>();
        game.Click("CreateProfile").UntilSocialPage<SocialContentBestCommunities>();
        return game.Click("EditProfile");
    }

    /// <summary>
    /// Rows are passed by name, because the table holds functions; the test looks its row up again,
    /// and the name tells the cases apart.
    /// </summary>
    public static TheoryData<string> PopupsOverPopups => [.. popupsOverPopups.Keys];

    [GameTheory, MemberData(nameof(PopupsOverPopups))]
    public void A_popup_over_another_is_alone_on_top_with_the_one_close_button(string way)
    {
        var (open, top, beneath, staysInSight) = popupsOverPopups[way];
        var game = open(TestGame.Start()).Seconds(1);

        Assert.Equal(top, Manager.Get<PopupStack>().Top?.Owner.Name);
        // One visible close button lies in the top popup, and the next line allows no other
        // anywhere, so the popup beneath must have hidden its own.
        Assert.Single(ShownCloseButtons(), close => close.IsInside(game.Find(top)));
        Assert.Single(ShownCloseButtons());
        // A popup beneath must show no text at all, while a screen keeps its texts in sight.
        Assert.Equal(staysInSight, game.TextsIn(beneath).Count > 0);
        // Leaving this question also leaves the wheel, so there would be nothing beneath to come
        // back to.
        if (top == "WheelConfirmLeave")
            return;

        game.Click($"{top}/Close").Seconds(1);
        Assert.DoesNotContain(top, World.FindAll<PopupLayer>().Select(layer => layer.Owner.Name));
        Assert.NotEmpty(game.TextsIn(beneath));
        // The close button must return to the popup beneath once it is on top again.
        Assert.Single(ShownCloseButtons(), close => close.IsInside(game.Find(beneath)));

        // A close button counts only if some part of it can be seen, since one that is faded out
        // may still be in the scene.
        static List<SceneObject> ShownCloseButtons() =>
            [.. World.FindAll<ShownOnTopOnly>().Where(close => close.Owner.FindAllInChildren<Graphic>().Any(face => face.AlphaInScene > 0)).Select(close => close.Owner)];
    }

    [GameTheory]
    [InlineData("{0}.{1}.99", false)]
    [InlineData("99.{1}.0", false)]
    [InlineData("999", false)]
    [InlineData("0.999.0", true)]
    public void A_larger_second_field_locks_only_the_screens_that_can_force_the_update(string version, bool locks)
    {
        var game = TestGame.Start();
        // The placeholders take fields of the running version, so with 1.4.2 the first row becomes
        // 1.4.99. A larger first or third field does not lock, nor does a number without a second
        // field, but 0.999.0 does, although its first field is 0.
        VersionCheck.OnGetVersion(string.Format(null, version, Application.Version.Split('.')));
        // An ordinary state opens even when the version would lock others.
        Assert.Equal([nameof(EndGame)], game.Open<EndGame>().StateStack);

        game.Back().Seconds(0.5);
        var room = SceneObject.Create(nameof(RoomLike)).Add(new RoomLike { uiTemplateResource = "States/EndGame" });
        room.StartState(null);
        // The state is started directly and not pushed, so without a lock the stack is empty. With
        // one, the update popup is there and survives the back key.
        Assert.Equal(locks ? [Floor] : [], game.Seconds(0.5).Back().Seconds(0.5).StateStack);
        if (locks)
            Assert.Single(game.Click("Window/Update").OpenedAddresses);
    }

    /// <summary>
    /// The smallest state that can force the update: it borrows the window of EndGame and changes
    /// nothing but the flag.
    /// </summary>
    sealed class RoomLike : VandrelState<EndGameConnector>
    {
        protected override bool canForceUpdate => true;
    }
}
