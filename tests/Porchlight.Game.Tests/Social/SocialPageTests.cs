/*
 * Plays the social screens through taps and typed text, and checks them by what is shown, by the
 * requests sent and by the wallet. A test brings a player to a page, taps by object name, lets
 * game time pass for answers and animations, then asserts. Network faults are switched on and off
 * within a test, and Restore must come before a step that needs an answer. The later classes check
 * the member bubble, the translation of shipped names and pleas, and the wait before a player may
 * ask for lives again, in several languages and screen shapes.
 */
using Newtonsoft.Json.Linq;

namespace Porchlight.Tests.SocialTests;

public class SocialPageTests
{
    /// <summary>
    /// Ampersand, plus and percent mean something in URL encoding and quotes do in JSON, so an
    /// escape missed or made twice on the way would change this name.
    /// </summary>
    const string Club = "R&D \"Чай\" 100%+";
    const string Bob = "Böb's 猫 🐈";

    /// <summary>
    /// The blocks take turns and each builds on the last: the community must exist before Bob can
    /// search for it, his request before Ann can give, and her gift before he finds a letter.
    /// </summary>
    [Fact]
    public void Two_players_meet_chat_swap_a_life_and_part_through_the_pointer()
    {
        using var ann = new TestPhone().Start();
        using var bob = ann.Neighbour(seed: 2).Start();
        ann.Play(game => SignUp(game, "Ann").FoundCommunity(Club, "Hi"));

        bob.Play(game =>
        {
            SignUp(game, Bob).SearchCommunities("r&d").Click("CommunityRow/Description").Click("JoinCommunity/Join");
            game.UntilSocialPage<CommunityViewContent>();
            game.Say("<b>a&b=c</b> \"🎉\"").Click("AskLives").Click("Members").Seconds(0.4);
            // Bob has just asked and does not lead the community: he can neither ask again yet,
            // nor answer his own request, nor open a member's settings.
            Assert.False(game.CanClick("AskLives") || game.IsShown("Gift") || game.IsShown("Member/Settings"));
            game.Click("CommunityView/Description").Seconds(0.4);
            Assert.False(game.CanClick("DescriptionInput") || game.IsShown("Edit"));
            game.Click("Ok");
            // For a member who can't edit, Ok only closes the card and must send nothing.
            Assert.Empty(game.Network.RequestsTo("SetDescription"));
        });

        ann.Play(game =>
        {
            var diamonds = game.Wallet.Diamonds;
            // Gift is tapped three times, the last after the page was chosen anew. One request and
            // five diamonds must come of it, not three times that.
            game.Click("CommunityTab").Click("Gift").Click("Gift").Click("CommunityTab").Seconds(0.3).Click("Gift");
            // Of Bob's message only the angle brackets have gone, so the letters of its tags stay
            // as plain text: ba&b=c/b. The page shows other texts too, hence a superset and not an
            // equal set.
            Assert.Superset(new HashSet<string> { Club, Bob, "ba&b=c/b \"🎉\"", "1/5" }, game.Texts.ToHashSet());
            Assert.Single(game.Network.RequestsTo("RespondToEnergy"));
            Assert.Equal(diamonds + 5, game.UntilSynced().Wallet.Diamonds);
            game.Click("CommunityView/Description").Click("Edit").Type(" & welcome").Click("Ok").Seconds(0.2);
        });

        bob.Play(game =>
        {
            // Lives are spent first because a letter stays sealed while they are full. The second
            // tap on Ann's letter must add nothing, so the count rises by one and no more.
            var lives = game.SpendLives(2).Lives;
            game.Click("InboxTab").Seconds(0.3).ClickText("Ann").ClickText("Ann");
            Assert.Equal(lives + 1, game.Lives);
            Assert.DoesNotContain("Ann", game.Click("InboxTab").Seconds(0.2).Texts);
            Assert.Contains("Hi & welcome", game.Click("CommunityTab").Click("CommunityView/Description").Seconds(0.3).Texts);
        });

        // With Bob removed, the one row left is Ann's own.
        ann.Play(game => Assert.Single(
            game.Click("Members").Click("Member/Settings").Click("Action").Click("Confirm").Seconds(0.3).FindAll("Member")));
        // Bob took no step to leave, so his restarted game has to learn of it from the server and
        // open on the list of communities instead of the chat.
        bob.KillAndRestart().Play(game => game.UnlockSocial().OpenSocial<SocialContentBestCommunities>());
    }

    [GameFact]
    public void A_search_lists_every_match_once_and_a_full_community_says_so()
    {
        // The fourteen rows take two requests, so a community that came in both answers and was
        // not filtered out would push the count past fourteen.
        var game = Browsing().SearchCommunities("");
        Assert.Equal((14, 2), (game.FindAll("CommunityRow").Count, game.Network.RequestsTo("GetSearchCommunity").Count));

        game.SearchCommunities("full").Click("Join").Until(() => game.Texts.Contains("This community is full"));
    }

    // A pattern past the server's limit was sent whole and refused with 400.
    [GameFact]
    public void A_search_field_takes_no_more_than_the_server_reads()
    {
        // 300 letters are offered and the field keeps 256. The last request is the one looked at,
        // and its status 200 shows that the server reads a pattern of that length.
        var game = Browsing().SearchCommunities(new string('a', 300));
        var sent = game.Network.RequestsTo("GetSearchCommunity")[^1];
        Assert.Equal((256, 200), (game.Find("SearchInput").Require<TextField>().Text.Length, sent.Status));
    }

    /// <summary>
    /// The checks run in the order name, description, emblem, and each row passes those before the
    /// one it fails. The limits themselves are allowed: 24 and 256 letters get as far as the
    /// missing emblem, while 25 or 257 are stopped.
    /// </summary>
    [GameTheory]
    [InlineData(0, 1, "Name can't be empty")]
    [InlineData(25, 1, "Name cannot be longer than 24 characters")]
    [InlineData(24, 0, "Description can't be empty")]
    [InlineData(24, 257, "Description cannot be longer than 256 characters")]
    [InlineData(24, 256, "Select emblem")]
    public void Founding_names_the_first_fault(int nameLength, int descriptionLength, string toast)
    {
        var game = Browsing().Click("Create").Fill("NameInput", new('n', nameLength)).Fill("DescriptionInput", new('d', descriptionLength));

        game.Click("Found").Until(() => game.Texts.Contains(toast), seconds: 2);
        Assert.Empty(game.Network.RequestsTo("CreateCommunity"));
    }

    [GameFact]
    public void A_profile_change_is_free_once_and_paid_only_when_the_server_takes_it()
    {
        var game = Browsing().EarnDiamonds(1).UntilSynced();
        // Taken once for the whole test, so Rename returns the name the game then holds and all
        // diamonds spent up to that point, not the price of one change.
        var diamonds = game.Wallet.Diamonds;
        (string, int) Rename(string name, bool isLost = false)
        {
            if (isLost)
                game.Network.DropRequests("SetPlayer");
            // The network is restored only after 0.3 seconds, so that a request meant to be lost
            // has gone out and failed by then.
            game.Click("EditProfile").Fill("NameInput", name).Click("Save").Seconds(0.3).Network.Restore();
            game.PassOfflineNotice();
            return (game.SocialClient.playerData.name, diamonds - game.UntilSynced().Wallet.Diamonds);
        }

        // A lost change neither costs anything nor uses up the free one, so "Free" still goes
        // through at 0. The second loss, when a change has its price, takes nothing either. Only
        // "Paid" costs 100, and it is stored without the spaces typed around it.
        Assert.Equal(("Ann", 0), Rename("Lost", isLost: true));
        Assert.Equal(("Free", 0), Rename("Free"));
        Assert.Equal(("Free", 0), Rename("Lost", isLost: true));
        Assert.Equal(("Paid", 100), Rename(" Paid "));
    }

    [GameFact]
    public void A_new_name_longer_than_a_first_one_may_be_is_refused_before_it_is_sent()
    {
        var game = Browsing();
        // The count is compared with itself later and not with zero, so requests made while the
        // profile was set up don't matter.
        var sent = game.Network.RequestsTo("SetPlayer").Count;

        game.Click("EditProfile").Fill("NameInput", new('n', 15)).Click("Save")
            .Until(() => game.Texts.Contains("Name cannot be longer than 14 characters"), seconds: 2);

        Assert.Equal(sent, game.Network.RequestsTo("SetPlayer").Count);
        Assert.Equal("Ann", game.SocialClient.playerData.name);
    }

    [GameFact]
    public void The_inbox_keeps_ten_letters_and_full_lives_leave_them_sealed()
    {
        var game = Browsing();
        BackendBooks.DeliverLetters(game.Surroundings, PlayerId.GetId(), 13);

        game.Click("InboxTab").Click("Letter").Until(() => game.Texts.Contains("Your lives are already full"));

        // The three removals are the letters beyond the ten that are kept, 13 - 10. The tap on a
        // letter adds no fourth, and all ten are still there after it.
        Assert.Equal((10, 3), (game.FindAll("Letter").Count, game.Network.RequestsTo("RemoveInboxMessage").Count));
    }

    // The badge kept its 1, and the count its "1/10", after the only letter was opened, until another tab was chosen. Then the
    // page said "no letters yet" while the letter still played its opening beside it.
    [GameFact]
    public void An_opened_letter_leaves_the_badge_and_the_count_at_once_and_the_page_empty_once_it_has_gone()
    {
        // A life is spent so that the letter can be opened, and the letter is delivered before the
        // screen opens, so that the badge is there from the start.
        var game = TestGame.Start().UnlockSocial().WithProfile("Ann").SpendLives(1);
        BackendBooks.DeliverLetters(game.Surroundings, PlayerId.GetId(), 1);
        game.OpenSocial<SocialContentBestCommunities>();
        Assert.True(game.IsShown("InboxTab/Badge"));

        game.Click("InboxTab").Seconds(0.3);
        Assert.Contains("Letters: 1/10", game.Texts);
        game.Click("Letter").Seconds(0.3);
        // 0.3 seconds after the tap the letter is still in view and must hold the hint back. Only
        // after the further second may the hint take its place.
        Assert.True(game.IsShown("Letter"));
        Assert.False(game.IsShown("Inbox/Inset/Column"), "the empty page's hint beside a letter");
        game.Seconds(1);

        Assert.False(game.IsShown("InboxTab/Badge"));
        Assert.Contains("Letters: 0/10", game.Texts);
        Assert.True(game.IsShown("Inbox/Inset/Column"));
    }

    [GameFact]
    public void A_gift_pays_even_when_its_answer_finds_the_screen_closed()
    {
        var game = Browsing().Click("Join").Seconds(0.3).UntilSynced();
        var diamonds = game.Wallet.Diamonds;
        // Replies are held back so that Back closes the screen before the gift's answer arrives.
        // The 1.5 seconds after it let the answer come while the page is gone.
        game.Network.DelayReplies(1, "social/");

        game.Click("Gift").Say("Bye").Back().Seconds(1.5);

        Assert.Equal(diamonds + 5, game.UntilSynced().Wallet.Diamonds);
    }

    // The diamonds for a gift rose out of the chat and over the Inbox tab's name.
    [GameFact]
    public void A_gift_s_diamonds_rise_inside_the_chat_and_leave_the_tabs_alone()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Marigold", 2, "Lantern Lane");
        game.OpenSocial<CommunityViewContent>();
        game.Click("AskLives").Seconds(0.5);
        var tab = Canvas.ScreenCenterOf(game.Find("InboxTab"));
        var before = PixelsAround(game, tab);

        game.Click(game.FindAll("Gift")[0]);
        // Seven shots 0.15 seconds apart watch the tab for 1.05 seconds after the gift. A diamond
        // crossing it in one of them would change a pixel and fail the comparison.
        for (var shot = 0; shot < 7; shot++)
            Assert.Equal(before, PixelsAround(game.Seconds(0.15), tab));
        // Guards against an empty success: had the tap set nothing off, the tab's pixels would
        // have stayed the same too.
        Assert.True(game.IsShown("GiftLife"));
    }

    /// <summary>
    /// Samples a block of 280 by 90 screen units around the point, row by row from the top, so that
    /// two results can be compared element by element. It goes through one file that each call
    /// writes again, so the pixels are read out before it returns.
    /// </summary>
    static SkiaSharp.SKColor[] PixelsAround(TestGame game, Vector2 point)
    {
        var file = Path.Combine(DataFolder.Root, "frame.png");
        game.Screenshot(file, height: Screen.Height / 2);
        using var frame = SkiaSharp.SKBitmap.Decode(file);
        // The point counts upwards from the bottom of the screen, the picture's rows downwards
        // from its top and at half the size. On a screen 1000 high the scale is 0.5, and a point
        // at Y 900 falls on row (1000 - 900) * 0.5 = 50.
        var scale = (float)frame.Height / Screen.Height;
        return [.. from dy in Enumerable.Range(-45, 90) from dx in Enumerable.Range(-140, 280)
            select frame.GetPixel((int)((point.X + dx) * scale), (int)((Screen.Height - point.Y + dy) * scale))];
    }

    [GameFact]
    public void With_the_server_down_every_page_stays_usable()
    {
        var game = TestGame.Start().UnlockSocial();
        // Makes the same clicks twice. With the social requests dropped, the page object must
        // still be the same one; with the network back, the clicks must lead to another. The
        // failed run therefore has to leave the page in a state where the whole path can be
        // clicked again.
        void FailThenSucceed(params string[] clicks)
        {
            var page = game.SocialScreen.content;
            game.Network.DropRequests("social/");
            Array.ForEach(clicks, path => game.Click(path));
            Assert.Same(page, game.Seconds(0.3).UntilSocialPage<SocialEngine.Content>());
            game.Network.Restore();
            game.PassOfflineNotice();
            Array.ForEach(clicks, path => game.Click(path));
            Assert.NotSame(page, game.Seconds(0.3).SocialScreen.content);
        }

        game.OpenSocial<CreateAccountContent>();
        // The order matters, as each call starts on the page that the one before it reached:
        // profile, search, join, leave, and then founding a community.
        FailThenSucceed("CreateProfile");
        FailThenSucceed("Search");
        FailThenSucceed("Join");
        FailThenSucceed("CommunityView/Description", "Leave", "Confirm");
        game.Click("LeftCommunity/Ok").Click("Create").Fill("NameInput", "Mine").Fill("DescriptionInput", "Hi").Click("Emblem");
        FailThenSucceed("Found");
        game.Network.DropRequests("social/");
        game.Say("Hello?").PassOfflineNotice().Click("AskLives").PassOfflineNotice().Click("Members").PassOfflineNotice();
        Assert.False(game.CanClick("AskLives"));
        game.Network.Restore();
        // A request that failed shuts the button only for a time: with the network back it can be
        // tapped again after five seconds.
        Assert.True(game.Skip(TimeSpan.FromSeconds(5)).Frames().PassOfflineNotice().CanClick("AskLives"));
    }

    [GameFact]
    public void An_answered_request_is_forgotten_after_a_day()
    {
        var game = TestGame.Start();
        // Saved data that can't be read must count as an empty log and not stop the next Record.
        Preferences.SetString("energy.responses", "{damaged");
        LifeRequestLog.Record(1);
        game.Skip(TimeSpan.FromHours(23));
        LifeRequestLog.Record(2);
        game.Skip(TimeSpan.FromHours(1));

        // The first answer is now 23 + 1 = 24 hours old and gone, so a full day is already too
        // old. The second is one hour old and stays.
        Assert.Equal(2, Assert.Single(LifeRequestLog.energyResponses).id);
    }

    [GameFact]
    public void Last_seen_is_told_in_the_largest_whole_unit()
    {
        TestGame.Start();
        // The days stand on both sides of each change of unit, and what is left over is dropped:
        // 29 days hold 4 whole weeks with 1 day over, and 364 hold 12 months of 30 days with 4
        // over. From 365 on no number is given.
        int[] days = [0, 1, 6, 7, 29, 30, 364, 365];

        Assert.Equal(["Today", "1 day ago", "6 days ago", "1 week ago", "4 weeks ago", "1 month ago", "12 months ago", "over a year ago"],
            days.Select(count => SocialPopupMemberInfo.LastSeen(count).Replace("Last seen: ", "")));
    }

    /// <summary>
    /// Goes through the sign-up page as a player would, and returns right after the tap without
    /// checking that a profile came of it.
    /// </summary>
    static TestGame SignUp(TestGame game, string name)
    {
        game.UnlockSocial().OpenSocial<CreateAccountContent>();
        return game.Fill("NameInput", name).Click("CreateProfile");
    }

    /// <summary>
    /// The common start for tests that need a player named Ann who is in no community and looks at
    /// the list of them.
    /// </summary>
    static TestGame Browsing()
    {
        var game = TestGame.Start().UnlockSocial().WithProfile("Ann");
        game.OpenSocial<SocialContentBestCommunities>();
        return game;
    }
}

public class MemberInfoTests
{
    // The bubble of the last member in the row ran past the page's panel.
    [GameTheory, InlineData("en-US", 16f / 9), InlineData("ru-RU", 4f / 3)]
    public void A_member_s_bubble_keeps_inside_the_member_row_with_its_tail_on_the_avatar(string locale, float aspect)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale, Aspect = aspect }).UnlockSocial().WithProfile("Marigold", 2, "Lantern Lane");
        game.OpenSocial<CommunityViewContent>();
        game.Click("Members").Seconds(1);
        var row = Canvas.ScreenRectOf(game.Find("MemberRow").FindInChildren<ScrollView>()!.Owner.Parent!);
        // The first avatar tries the left edge of the row and the eighth the right. A bubble
        // pushed back inside must still point at its avatar, so the tail is measured apart from
        // the bubble, with 2 units of play.
        foreach (var index in (int[])[0, 7])
        {
            var avatar = game.FindAll("Member/Avatar")[index];
            game.Click(avatar).Seconds(0.5);
            var (note, tail) = (Canvas.ScreenRectOf(game.Find("MemberInfo/Note")), game.Find("MemberInfo/Note/Bubble/Tail"));
            Assert.True(note.X >= row.X - 1 && note.Right <= row.Right + 1, $"member {index}: the bubble {note} leaves the row {row}");
            Assert.InRange(Canvas.ScreenCenterOf(tail).X - Canvas.ScreenCenterOf(avatar).X, -2, 2);
            game.Click("MemberInfo/Outside").Seconds(0.5);
        }
    }
}

public class ShippedCommunityWordsTests
{
    // The members of a shipped community ask in English; the reader sees the game's own pleas in the reader's language.
    [GameTheory, InlineData("de-DE"), InlineData("ru-RU")]
    public void Members_requests_for_lives_read_in_the_readers_language(string locale)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UnlockSocial().WithProfile("Marigold", 2, "Lantern Lane");
        game.OpenSocial<CommunityViewContent>();
        game.Click("AskLives").Seconds(0.5);
        var pleas = Enumerable.Range(0, Manager.Get<ModelManager>().social.askLivesTextCount)
            .Select(index => Texts.Get($"social.ask.lives.text.{index}", "?")).ToList();

        var shown = World.FindAll<CommunityMessageLife>().Select(line => line.messageText.Text).ToList();
        // One of the requests is Marigold's own, made by the tap above, so a single one would say
        // nothing about the other members.
        Assert.True(shown.Count > 1, $"{shown.Count} requests");
        Assert.All(shown, text => Assert.Contains(text, pleas));

        // The made-up members asked as "Juniper" and "FernFriend"; the player keeps the name they chose, made-up or not.
        var names = Manager.Get<GameSocialManager>().GetNames();
        var authors = World.FindAll<CommunityMessage>().Select(line => line.nameText.Text).Where(name => name != "Marigold").ToList();
        // Assert.All passes on an empty list, so this makes sure that there are names to check.
        Assert.NotEmpty(authors);
        Assert.All(authors, name => Assert.Contains(name, names));
        Assert.DoesNotContain("Juniper", names);
        Assert.Contains(World.FindAll<CommunityMessage>(), line => line.nameText.Text == "Marigold");
    }

    // The server founds its communities with their English names and descriptions, which a German newcomer read as they stood.
    [GameTheory]
    [InlineData("de-DE", "Laternengasse", "Wir lassen füreinander das Licht an.")]
    [InlineData("ru-RU", "Фонарный переулок", "Мы оставляем друг другу свет в окне.")]
    public void A_shipped_community_is_named_and_describes_itself_in_the_readers_language(string locale, string name, string opening)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UnlockSocial().WithProfile("Ann");
        game.OpenSocial<SocialContentBestCommunities>();
        Assert.DoesNotContain(game.Texts, text => text is "Lantern Lane" or "Spare Keys");
        // The row is found by its translated name, and the button to tap is then looked for inside
        // that row, since other rows have a Description of their own.
        var row = game.FindAll("CommunityRow").First(row => row.FindAllInChildren<Label>().Exists(label => label.Text == name));
        game.Click(row.FindAllInChildren<Button>().Single(button => button.Owner.Name == "Description").Owner).Seconds(0.5);

        var card = game.Find("JoinCommunity").FindInChildren<CommunityCard>()!;
        Assert.Equal((name, true), (card.nameText.Text, card.descriptionText.Text.StartsWith(opening, StringComparison.Ordinal)));
    }

    // The server founds a further made-up community under a name that the game offers a founder, and with a number after it once
    // players hold them all: the reader sees it in their language, number and all.
    [GameTheory]
    [InlineData("de-DE", "Gemütliche Ecke", "Farbfreunde 2")]
    [InlineData("ru-RU", "Уютный уголок", "Кисточки 2")]
    public void A_further_made_up_community_is_named_in_the_readers_language_with_its_number(string locale, string plain, string numbered)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale });

        // A number at the end is kept while the name before it is translated. "2b" is no number,
        // so "Cozy Corner 2b" comes back as it was, although "Cozy Corner" alone has a
        // translation.
        Assert.Equal((plain, numbered, "Cozy Corner 2b"),
            (ShownNames.OfCommunity("Cozy Corner"), ShownNames.OfCommunity("Paint Pals 2"), ShownNames.OfCommunity("Cozy Corner 2b")));
    }

    // The dice offered "Open Doors14" in a German game: a name of another language, run into its number.
    [GameTheory, InlineData("de-DE"), InlineData("ru-RU")]
    public void The_dice_offers_a_community_name_of_the_readers_language_and_a_space_before_its_number(string locale)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale }).UnlockSocial().WithProfile("Ann");
        game.OpenSocial<SocialContentBestCommunities>();

        var offered = game.Click("Create").Click("Random").Find("NameInput").Require<TextField>().Text;

        // The pattern wants a space before the closing digits, so "Open Doors14" would fail it.
        Assert.Matches(@"^\w[\w ]*\w \d+$", offered);
        // The space put after each listed name keeps one that is merely the beginning of a longer
        // word from counting as a match.
        Assert.DoesNotContain(Resources.ReadText(GameSocialManager.CommunityNamesFile).Split(','), name => offered.StartsWith($"{name} ", StringComparison.Ordinal));
    }

    [GameFact]
    public void Every_shipped_description_is_one_of_the_games_own_texts()
    {
        // Descriptions are compared by their wording, so a change to one in communities.json has
        // to be made under social.about. in the English texts as well.
        var own = TextsIn("translations/English").Where(text => text.Key.StartsWith("social.about.", StringComparison.Ordinal))
            .Select(text => text.Value).ToHashSet();
        var shipped = JArray.Parse(Resources.ReadText("social/communities.json")).Select(plan => (string)plan["description"]!);

        Assert.All(shipped, description => Assert.Contains(description, own));
    }

    /// <summary>
    /// Joins the entries of all JSON files in the folder. Each file must be one flat object of
    /// texts, as a nested object would fail at the cast to string.
    /// </summary>
    static IEnumerable<KeyValuePair<string, string>> TextsIn(string folder) =>
        Resources.ReadTexts(folder, "*.json").SelectMany(file => JObject.Parse(file.Text).Properties())
            .Select(text => KeyValuePair.Create(text.Name, (string)text.Value!));
}

public class AskLivesCooldownTests
{
    /// <summary>
    /// The wait is rounded up to whole minutes, and a part that is zero is left out: 30 seconds
    /// read 1m, 59 minutes 30 seconds read 1h, and one second past the hour reads 1h 1m. The German
    /// and Russian texts have a no-break space between number and unit.
    /// </summary>
    [GameTheory]
    [InlineData("en-US", 30, "1m")]
    [InlineData("en-US", 59 * 60 + 30, "1h")]
    [InlineData("en-US", 60 * 60 + 1, "1h 1m")]
    [InlineData("en-US", 2 * 3600 + 5 * 60, "2h 5m")]
    [InlineData("de-DE", 30, "1\u00a0Min.")]
    [InlineData("ru-RU", 30, "1\u00a0мин")]
    public void The_wait_before_asking_again_never_reads_as_nothing(string locale, int seconds, string shown)
    {
        TestGame.Start(GameSetup.Default with { Locale = locale });
        Assert.Equal(shown, CommunityViewContent.CooldownText(TimeSpan.FromSeconds(seconds)));
    }

    // The grey button read only "1m", which said neither what it waited for nor that it was a wait; then it wrapped to two lines
    // in its button, at another size than "Members" above it.
    [GameTheory, InlineData("en-US", 4f / 3), InlineData("de-DE", 16f / 9), InlineData("de-DE", 21f / 9), InlineData("ru-RU", 21f / 9)]
    public void The_waiting_button_says_that_it_waits_to_ask_again_and_fits(string locale, float aspect)
    {
        var game = TestGame.Start(GameSetup.Default with { Locale = locale, Aspect = aspect }).UnlockSocial().WithProfile("Marigold", 2, "Lantern Lane");
        game.OpenSocial<CommunityViewContent>();
        game.Click("AskLives").Seconds(0.5);
        var label = World.FindAll<CommunityViewContent>().Single().askLivesText;

        // The expected text is built from the log's own end of the wait, before more game time
        // passes, so that it and the label speak of the same moment.
        var wait = CommunityViewContent.CooldownText(LifeRequestLog.askLivesCooldownEnd - Clock.UtcNow);
        Assert.Equal(Texts.Get("social.ask.lives.again", "?").Formatted(wait), label.Text);
        game.Seconds(0.2);
        var members = game.Find("Members").FindInChildren<Label>()!;
        Assert.False(label.Overflows, label.Text);
        Assert.Equal((1, members.FittedFontSize), (label.LineCount, label.FittedFontSize));
    }
}
