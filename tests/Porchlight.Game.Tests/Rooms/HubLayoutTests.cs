namespace Porchlight.Tests.RoomsTests;

public class HubLayoutTests
{
    // Three more icons than the hub has of its own make a row that is too long for a 16:9 screen, let alone a 4:3 one; at 4:3 it
    // shrank until its captions were 7 to 9 pixels high.
    [GameTheory, InlineData(16f / 9, 0, false), InlineData(4f / 3, 0, false), InlineData(16f / 9, 3, true), InlineData(4f / 3, 3, true)]
    [InlineData(21f / 9, 3, false), InlineData(4f / 3, 5, true)]
    public void The_bottom_icons_keep_clear_of_the_progress_bar_and_the_play_button_and_stay_readable(float aspect, int extra, bool rises)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect });
        var bottom = game.Hub.connector.Owner.Child("Hud/Bottom");
        var icons = bottom.Child("Icons");
        for (var i = 0; i < extra; i++)
            HubIcons.Icon("Extra", "icons/gift", "2h 15m").Spawn(icons);
        game.Seconds(1);

        var (bar, row, play) = (bottom.Child("Progress").Rect.World, icons.Rect.World, bottom.Child("PlayButton").Rect.World);
        var playTop = bottom.Child("PlayButton").FindAllInChildren<Graphic>().Max(graphic => graphic.Owner.Rect.World.Top);
        var screen = bottom.Rect.World;
        if (rises)
            Assert.True(row.Y > MathF.Max(bar.Top, playTop) && row.X >= screen.X && row.Right <= screen.Right, $"bar {bar}, icons {row}, play {play}, screen {screen}");
        else
        {
            Assert.True(bar.Right < row.X && row.Right < play.X, $"bar {bar}, icons {row}, play {play}");
            Assert.InRange(row.X + row.Right, bar.Right + play.X - 1, bar.Right + play.X + 1);
        }
        Assert.InRange(icons.LocalScale.X, extra == 0 && aspect > 1.5f ? 1 : 0.75f, 1);
    }

    // The wheel's "Ещё 5 побед" filled a plate wider than the others', which all but touched "Лавка" and "Друзья" beside it.
    [GameTheory, InlineData("ru-RU", 16f / 9), InlineData("ru-RU", 4f / 3), InlineData("ru-RU", 21f / 9), InlineData("de-DE", 16f / 9)]
    public void The_bottom_row_s_captions_fit_and_keep_as_clear_of_one_another_as_any(string locale, float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale, Aspect = aspect }).Seconds(1);
        var icons = game.Hub.connector.Owner.Child("Hud/Bottom/Icons");
        var captions = icons.FindAllInChildren<Label>().Where(label => label.Owner.Parent?.Name == "Caption" && label.Owner.ActiveInScene).ToList();
        var plates = captions.Select(label => label.Owner.Parent!.Rect.World).OrderBy(plate => plate.X).ToList();
        var gaps = plates.Zip(plates.Skip(1), (left, right) => right.X - left.Right).ToList();

        Assert.Empty(captions.Where(label => label.Overflows).Select(label => label.Text));
        Assert.True(gaps.Count >= 3 && gaps.Min() > 0.9f * gaps.Max(), $"gaps between the captions: {string.Join(", ", gaps)}");
    }

    // The piggy's "11h 59m" stood right under the settings gear, above the piggy, and read as the gear's label.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void The_piggy_s_time_hangs_under_its_own_amount_and_clear_of_the_next_icon(float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect });
        var hud = game.Hub.connector;
        HubIcons.Icon("Offer", "icons/gift", "2h 15m").Spawn(hud.offerpack.Owner);
        hud.piggyBankIcon.Owner.Active = true;
        (hud.piggyBankIcon.iconText.Text, hud.piggyBankIcon.timerText.Text) = ("1,250", "11h 59m");
        game.Seconds(1);

        var piggy = hud.piggyBankIcon.Owner;
        var (face, amount, time) = (piggy.Child("Face").Rect.World, piggy.Child("Face/Caption").Rect.World, piggy.Child("Timer").Rect.World);
        var (gear, offer) = (game.Find("Gear").Rect.World, game.Find("Offers/Offer/Face").Rect.World);
        Assert.True(time.Top <= amount.Y && time.Y > offer.Top, $"the time {time}, the amount {amount}, the offer below {offer}");
        Assert.True(gear.Y > face.Top, $"the gear {gear} over the piggy {face}");
    }

    // Beside the piggy bank, the third offer of the right column sat under the play button's "Hard" badge.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3), InlineData(21f / 9)]
    public void The_right_column_keeps_clear_of_a_hard_level_s_badge_and_sends_the_rest_to_the_left(float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect });
        var hud = game.Hub.connector;
        for (var i = 0; i < OfferpackButtonsPanel.MostRows; i++)
            HubIcons.Icon("Offer", "icons/gift", "2h 15m").Spawn(hud.offerpack.Owner);
        hud.piggyBankIcon.Owner.Active = true;
        hud.minigameBtn.UpdateData(48, isHard: true, isLoop: false);
        game.Seconds(1);

        var right = hud.offerpack.Owner.Children.Where(icon => icon.ActiveInScene).ToList();
        var badge = hud.minigameBtn.hardIndicator.Rect.World;
        Assert.True(hud.minigameBtn.hardIndicator.ActiveInScene);
        Assert.All(right, icon => Assert.True(icon.Rect.World.Y > badge.Top, $"{icon.Rect.World} over the badge {badge}"));
        Assert.Equal(OfferpackButtonsPanel.MostRows, right.Count + game.Find("Left/MoreOffers").Children.Count(icon => icon.Name == "Offer"));
        Assert.NotEmpty(right);
    }

    // The hub's longest words: a hard level's number, an offer's tag and the piggy bank's time.
    [GameTheory, InlineData("en-US"), InlineData("de-DE"), InlineData("ru-RU")]
    public void The_hubs_own_words_fit_their_places_in_every_language(string locale)
    {
        var game = TestGame.Start(TestGame.OfferSetup with { Locale = locale }).MeetOffersAt(12);
        foreach (var slot in QuilletDownloader.GetAllQuilletSlotNames())
            game.Offers.AddShownSlot(slot);
        game.Offers.RiseOfferpackChanged();
        game.UntilIdle();
        var hud = game.Hub.connector;
        hud.minigameBtn.UpdateData(48, isHard: true, isLoop: false);
        hud.piggyBankIcon.Owner.Active = true;
        hud.piggyBankIcon.timerText.Text = TimeText.OfSeconds((11 * 60 + 59) * 60);
        game.Seconds(1);

        Assert.NotEmpty(hud.offerpack.Owner.FindAllInChildren<OfferpackMetaButton>());
        Assert.Empty(hud.Owner.FindAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Text));
        Assert.Equal(1, hud.minigameBtn.levelNumberText.Owner.Require<Label>().LineCount);
    }

    // Pieces high in a room (the parlour's curtains) or low on its floor opened their bubbles under the top bar or the bottom row.
    [GameTheory, InlineData(4f / 3), InlineData(16f / 9), InlineData(21f / 9)]
    public void Every_price_bubble_of_every_room_opens_between_the_top_bar_and_the_bottom_row(float aspect) =>
        Assert.Empty(AtEachStageOfEveryRoom(aspect, (game, room, offers) =>
            offers.SelectMany(id => Misplacements(game, room, id, game.Hub.connector.buyButtons.SafeArea)).ToList()));

    static IEnumerable<string> Misplacements(TestGame game, string room, string id, Rect safe)
    {
        if (!game.CanClick($"Buy {id}/Price"))
            return [$"{room}.{id}: its price cannot be clicked"];

        game.Click($"Buy {id}/Price").Seconds(0.5);
        var panel = game.Find($"Buy {id}/CostPanel");
        Rect[] parts = [panel.Child("Bubble").Rect.World, panel.Child("Cancel").Rect.World];
        game.Click($"Buy {id}/Cancel").Seconds(0.5);

        // Its close button stands at the top right, as on every popup, whichever way the bubble opens.
        var (bubble, cancel) = (parts[0], parts[1]);
        var astray = cancel.Center.X > bubble.Center.X && cancel.Center.Y > bubble.Center.Y ? [] : new[] { $"{room}.{id}: its close button is not at the top right" };
        return parts.Where(part => !Inside(safe, part)).Select(part => $"{room}.{id}: {part} leaves {safe}").Concat(astray);
    }

    // The kitchen's pantry opened its price under the right column's two offers, its close button hidden behind the upper one, and
    // a press there opened an offer.
    [GameTheory, InlineData(4f / 3), InlineData(16f / 9), InlineData(21f / 9)]
    public void Every_price_of_every_room_keeps_clear_of_the_columns_of_offers_folded_and_open(float aspect) =>
        Assert.Empty(AtEachStageOfEveryRoom(aspect, (game, room, offers) =>
            offers.SelectMany(id => UnderColumns(game, room, id)).ToList(), withOffers: true));

    static IEnumerable<string> UnderColumns(TestGame game, string room, string id)
    {
        if (game.IsShown("Offer/Close"))
            game.Click("Offer/Close").UntilHub();
        var icons = game.Hub.connector.Owner.Child("Hud/Left").FindAllInChildren<Graphic>()
            .Concat(game.Hub.connector.Owner.Child("Hud/Right").FindAllInChildren<Graphic>())
            .Where(icon => icon.Owner.ActiveInScene && icon.Alpha > 0).Select(icon => icon.Owner.Rect.World).ToList();
        Assert.NotEmpty(icons);
        var faults = new List<string>();
        void Check(string what, Rect part) =>
            faults.AddRange(icons.Where(part.Overlaps).Select(icon => $"{room}.{id}: {what} {part} under a column's icon at {icon}"));

        Check("the price", game.Find($"Buy {id}/Price/Face").Rect.World);
        game.Click($"Buy {id}/Price").Seconds(0.5);
        var panel = game.Find($"Buy {id}/CostPanel");
        Check("the open price", panel.Child("Bubble").Rect.World);
        Check("its close button", panel.Child("Cancel").Rect.World);
        if (!game.CanClick($"Buy {id}/Cancel"))
            faults.Add($"{room}.{id}: its close button cannot be clicked");
        game.Click($"Buy {id}/Cancel").Seconds(0.5);
        return faults;
    }

    // A purchase that could not be saved brought up the next prices after its notice, under it: the garden's pointer and the
    // style's prices in the first room. Each room's prices come up here while the notice is shown, with the columns full of offers,
    // beside which a notice as wide as the room finds no place in some rooms and must still leave every price clear.
    [GameTheory, InlineData("en-US", 4f / 3), InlineData("de-DE", 16f / 9), InlineData("ru-RU", 21f / 9)]
    public void A_saving_notice_keeps_clear_of_the_prices_that_come_up_under_it_and_of_the_hub_in_every_room(string locale, float aspect) =>
        Assert.Empty(AtEachStageOfEveryRoom(aspect, (game, room, offers) =>
        {
            if (game.IsShown("Offer/Close"))
                game.Click("Offer/Close").UntilHub();
            game.Hub.metagameUIController.OfferWhatIsLeft(show: false);
            DataNotices.Post(DataNotices.SavingFailsOnFullDisk);
            game.Seconds(0.5);
            game.Hub.metagameUIController.OfferWhatIsLeft();
            game.Seconds(1.5);

            var notice = World.FindAll<Toast>().Single().backing.Rect.World;
            var where = $"{room} ({offers[0]}): the notice at {notice}";
            var safe = game.Hub.connector.buyButtons.SafeArea;
            Rect[] prices = [.. game.FindAll("Tag/Price/Face").Concat(game.FindAll("Tag/Price/Face/Bubble/Tail")).Select(part => part.Rect.World)];
            List<string> faults =
            [
                .. prices.Where(notice.Overlaps).Select(price => $"{where} covers a price at {price}"),
                .. notice.Y >= safe.Y && notice.Top <= safe.Top ? [] : new[] { $"{where} reaches over the hub's bars at {safe}" },
            ];
            game.Until(() => !Manager.Get<ToastManager>().isShowing);
            return faults;
        }, withOffers: true, locale));

    // At any one height the locked wheel's notice covered some room's price: the wall's, the garden's, the lamp's or the curtains'.
    // Later it kept clear of them by floating mid-room, where it no longer said which button it was about, and then it stood above
    // a price and reached down across it on a long tail.
    [GameTheory, InlineData(4f / 3), InlineData(16f / 9), InlineData(21f / 9)]
    public void The_wheel_s_notice_points_at_the_wheel_and_keeps_clear_of_every_price_in_every_room(float aspect) =>
        Assert.Empty(AtEachStageOfEveryRoom(aspect, (game, room, offers) =>
        {
            game.Click("WheelButton").Seconds(0.5);
            var toast = World.FindAll<Toast>().Single();
            var (notice, tail) = (toast.backing.Rect.World, toast.tail.Rect.World);
            var wheel = game.Find("WheelButton").Rect.World;
            var where = $"{room} ({offers[0]}): the notice at {notice}";
            var pointsAtWheel = toast.tail.ActiveInScene && PointsAt(tail, wheel);
            List<string> faults =
            [
                .. game.FindAll("Tag/Price/Face").Select(face => face.Rect.World).Where(price => notice.Overlaps(price) || tail.Overlaps(price))
                    .Select(price => $"{where}, its tail at {tail}, covers the price at {price}"),
                .. pointsAtWheel ? [] : new[] { $"{where}, its tail at {tail}, does not point at the wheel at {wheel}" },
            ];
            game.Seconds(3);
            return faults;
        }));

    // The calendar's notice, in Russian at 21:9, ended its tail over the entry of the menu beside the calendar that was clicked.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void The_calendar_s_notice_points_at_the_calendar_and_leaves_the_menu_s_other_entries_in_sight(string locale, float aspect) =>
        Assert.Empty(AtEachStageOfEveryRoom(aspect, (game, room, offers) =>
        {
            game.Click("Gear").Seconds(0.5).Click("Menu/Daily").Seconds(0.5);
            var toast = World.FindAll<Toast>().Single();
            var (notice, tail) = (toast.backing.Rect.World, toast.tail.Rect.World);
            var calendar = game.Find("Menu/Daily").Rect.World;
            var where = $"{room} ({offers[0]}): the notice at {notice}, its tail at {tail}";
            List<string> faults =
            [
                .. toast.tail.ActiveInScene && PointsAt(tail, calendar) ? [] : new[] { $"{where} does not point at the calendar at {calendar}" },
                .. ((string[])["OpenSettings", "Chooser", "OpenWiki"]).Select(entry => (entry, game.Find($"Menu/{entry}").Rect.World))
                    .Where(entry => notice.Overlaps(entry.Item2) || tail.Overlaps(entry.Item2)).Select(entry => $"{where} covers {entry.entry}"),
            ];
            game.Until(() => !Manager.Get<ToastManager>().isShowing).Click("Gear").Seconds(0.5);
            return faults;
        }, locale: locale));

    // The gift's reminder stood above the boxes' price and reached down to the gift on a tail drawn across that price; then it stood
    // beside the gift, over "Shop", "From level 5" and "Community", and at 21:9 over the room's progress bar too.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9), InlineData("en-US", 21f / 9)]
    [InlineData("de-DE", 16f / 9)]
    public void The_gift_s_reminder_points_at_the_gift_with_its_bubble_and_tail_clear_of_the_prices_and_the_row_s_words(string locale, float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale, Aspect = aspect }).Seconds(0.3);
        game.Click("GiftButton").Seconds(0.8);

        var toast = World.FindAll<Toast>().Single();
        var (notice, tail, gift) = (toast.backing.Rect.World, toast.tail.Rect.World, game.Find("GiftButton").Rect.World);
        Assert.True(toast.tail.ActiveInScene && PointsAt(tail, gift), $"the tail at {tail} does not point at the gift at {gift}");
        var prices = game.FindAll("Tag/Price/Face").Concat(game.FindAll("Tag/Price/Face/Bubble/Tail")).Select(part => part.Rect.World).ToList();
        Assert.NotEmpty(prices);
        Assert.DoesNotContain(prices, price => price.Overlaps(notice) || price.Overlaps(tail));

        var row = game.Find("Hud/Bottom");
        var words = row.FindAllInChildren<Label>().Where(label => label.Text.Length > 0).Select(label => (Text: label.Text, Area: label.Owner.Rect.World))
            .Append((Text: "the progress bar", Area: row.FindInChildren<RoomProgressBar>()!.Owner.Rect.World))
            .Append((Text: "the shop's icon", Area: game.Find("ShopButton").Rect.World)).ToList();
        Assert.Contains(words, word => word.Text == Texts.Get("hub.shop", "Shop"));
        Assert.Empty(words.Where(word => word.Area.Overlaps(notice) || word.Area.Overlaps(tail)).Select(word => word.Text));
    }

    // The menu counted as part of the top bar, so a price that it reached jumped down onto the sofa beside another.
    [GameTheory, InlineData(16f / 9), InlineData(4f / 3)]
    public void The_settings_menu_leaves_the_prices_where_they_are(float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect }).UntilIdle().Seconds(1);
        List<Vector3> Prices() => [.. game.Hub.buyButtons.buyButtons.Select(price => price.Owner.LocalPosition)];
        var before = Prices();

        game.Click("Gear").Seconds(1);
        Assert.Equal(before, Prices());
        game.Click("Gear").Seconds(1);
        Assert.Equal(before, Prices());
    }

    // The menu is narrower than the column of offers under it, whose icons and timers showed round it and between its entries.
    [GameTheory, InlineData(16f / 9), InlineData(21f / 9)]
    public void The_open_settings_menu_hides_the_column_of_icons_under_it(float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Aspect = aspect }).UntilIdle();
        var hud = game.Hub.connector;
        HubIcons.Icon("Offer", "icons/gift", "2h 15m").Spawn(hud.offerpack.Owner);
        game.Seconds(1);
        var (column, offer) = (hud.Owner.Child("Hud/Right").Require<CanvasGroup>(), game.Find("Offers/Offer/Face").Rect.World);

        game.Click("Gear").Seconds(0.5);
        Assert.True(game.Find("Menu").Rect.World.Overlaps(offer));
        Assert.Equal((0f, false), (column.Alpha, column.Interactable));
        game.Click("Gear").Seconds(0.5);
        Assert.Equal((1f, true), (column.Alpha, column.Interactable));
    }

    // The toast of the daily rewards sat against the right edge over a price, went within three seconds, and never said when.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("de-DE", 4f / 3), InlineData("ru-RU", 21f / 9)]
    public void Before_the_daily_rewards_open_their_entry_says_at_which_level_beside_itself(string locale, float aspect)
    {
        var game = TestGame.InRoom(0, GameSetup.Default with { Locale = locale, Aspect = aspect }).UntilIdle().Seconds(1);
        game.Click("Gear").Seconds(0.5).Click("Daily").Seconds(4);

        var toast = World.FindAll<Toast>().Single();
        var opensAt = Manager.Get<ModelManager>().daily.GetDailyUnlockedLevel();
        Assert.Equal(Texts.Get("daily.opens.at", "?").Formatted(opensAt), toast.header.Text);
        var (notice, tail, entry) = (toast.backing.Rect.World, toast.tail.Rect.World, game.Find("Daily").Rect.World);
        Assert.True(PointsAt(tail, entry), $"the tail at {tail} does not point at the entry at {entry}");
        Assert.DoesNotContain(game.FindAll("Tag/Price/Face"), price => price.Rect.World.Overlaps(notice));
    }

    /// <summary>Checks every room at each of its stages, from the first offers to the last, buying the first offer after each.</summary>
    static List<string> AtEachStageOfEveryRoom(
        float aspect, Func<TestGame, string, string[], List<string>> check, bool withOffers = false, string locale = "en-US")
    {
        var game = withOffers
            ? WithEveryOffer(TestGame.OfferSetup with { Aspect = aspect, Locale = locale })
            : TestGame.Start(GameSetup.Default with { Aspect = aspect, Locale = locale });
        var faults = new List<string>();
        for (var index = 0; index < RoomList.All.Count; index++)
        {
            game.EnterRoom(index).Seconds(1);
            var room = game.Hub.activeLevel;
            while (TestGame.OffersOf(room) is [var first, ..] offers)
            {
                faults.AddRange(check(game, RoomList.All[index].name, offers));
                TestGame.Furnish(room, first);
                game.Hub.metagameUIController.OfferWhatIsLeft();
                game.Seconds(1);
            }
        }

        return faults;
    }

    // Every slot's offer in the hub's columns, and the piggy bank above them.
    static TestGame WithEveryOffer(GameSetup setup)
    {
        var game = TestGame.Start(setup).MeetOffersAt(12);
        foreach (var slot in QuilletDownloader.GetAllQuilletSlotNames())
            game.Offers.AddShownSlot(slot);
        game.Offers.RiseOfferpackChanged();
        game.Hub.connector.piggyBankIcon.Owner.Active = true;
        return game.UntilIdle().Seconds(1);
    }

    // Just off one side of the target, and in line with it.
    static bool PointsAt(Rect tail, Rect target)
    {
        var (near, beside, inLine) = (target.Height / 2, tail.Right <= target.X + 0.01f || tail.X >= target.Right - 0.01f, tail.Center.Y > target.Y && tail.Center.Y < target.Top);
        var (aboveOrBelow, inColumn) = (tail.Y >= target.Top - 0.01f || tail.Top <= target.Y + 0.01f, tail.Center.X > target.X && tail.Center.X < target.Right);
        var gap = MathF.Max(MathF.Max(target.X - tail.Right, tail.X - target.Right), MathF.Max(target.Y - tail.Top, tail.Y - target.Top));
        return gap < near && ((beside && inLine) || (aboveOrBelow && inColumn));
    }

    static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Right <= outer.Right + 0.5f && inner.Top <= outer.Top + 0.5f;
}
