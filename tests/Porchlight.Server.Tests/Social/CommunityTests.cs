/*
 * Runs the social commands of the backend end to end: players on a test server post form fields to
 * the social routes, and the tests check the status, the answer and what is left in the database.
 * The constructor builds the state the tests start from: Ann, Bob and Eve with names and at the
 * opening level, Nest founded by Ann and joined by Bob, and Eve outside it. Time passes only where
 * a test moves the server's clock, so cooldowns and daily limits are stepped through by hand.
 * Refusals are often checked by comparing a dump of the server from before the command with one
 * from after it.
 */
using System.Text.Json.Nodes;
using Dapper;

namespace Porchlight.Server.Tests.SocialTests;

public sealed class CommunityTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the server is up when the first
    /// device is made. It is started with the shipped content, which the tests rely on for
    /// communities such as Lantern Lane, Spare Keys and Full House.
    /// </summary>
    readonly TestBackend server = new(shippedContent: true);
    readonly Dictionary<string, TestPlayer> players;

    /// <summary>
    /// xUnit makes a new instance for each fact and for each row of a theory, so this setup runs
    /// again every time and no test sees the letters, lives or clock of another.
    /// </summary>
    public CommunityTests()
    {
        players = ((string[])["Ann", "Bob", "Eve"]).ToDictionary(name => name, server.Device);
        foreach (var (name, player) in players)
        {
            // Gives the player a name before anything else is asked of the social routes. Sending
            // the same name and avatar again later does not use up the free change of a profile;
            // the profile test counts on that.
            player.Post("social/SetPlayer", $"name={name}&avatarId=1").Ok();
            Reach(name, OpeningLevel);
        }
        // Ann founds Nest and Bob joins after her, while Eve stays out. Tests depend on all three
        // places: Eve's refusals need her to be no member, and the test of a leaving leader needs
        // Bob to be next in line.
        Ann.Post("social/CreateCommunity", "name=Nest&description=Hi&avatarId=-1&lang=English").Ok();
        Bob.Post("social/JoinCommunity", "name=Nest").Ok();
    }

    // The shipped settings open the communities at this level.
    const int OpeningLevel = 5;

    TestPlayer Ann => players["Ann"];
    TestPlayer Bob => players["Bob"];
    TestPlayer Eve => players["Eve"];

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A row holds the sender, the command, its fields and the status expected. Words in braces are
    /// filled in by the test, since those ids exist only once it has run. Name lengths sit just
    /// past the limit: 15 letters for a player, 25 for a community. The names with percent signs
    /// carry UTF-8 bytes: one that only looks like the taken Midnight Movers, through a no-break
    /// space, a Cyrillic letter, other case or a doubled space, gets 406, while an invisible or
    /// direction-changing character gets 400.
    /// </summary>
    [Theory]
    [InlineData("Bob", "KickFromCommunity", "name=Nest&hasz={ann}", 403)]
    [InlineData("Bob", "KickFromCommunity", "playerId=Ann&name=Nest&hasz={bob}", 403)]
    [InlineData("Bob", "SetDescription", "playerId={ann}&communityName=Nest&desc=Mine", 403)]
    [InlineData("Ann", "SetDescription", "communityName=Spare Keys&desc=Mine", 403)]
    [InlineData("Bob", "PostToCommunityChat", "name=Nest&message=Hi&tag=eReq", 400)]
    [InlineData("Bob", "RemoveInboxMessage", "msgId={letter}", 403)]
    [InlineData("Ann", "RespondToEnergy", "playerName=Ann&name=Nest&msgId={request}", 403)]
    [InlineData("Bob", "RespondToEnergy", "playerName=Bob&name=Nest&msgId={request}", 403)]
    [InlineData("Eve", "RespondToEnergy", "playerName=Eve&name=Nest&msgId={request}", 403)]
    [InlineData("Eve", "PostToCommunityChat", "name=Nest&message=Hi&tag=", 403)]
    [InlineData("Eve", "RequestEnergy", "name=Nest&message=Hi", 403)]
    [InlineData("Eve", "GetCommunityChat", "communityName=Nest", 403)]
    [InlineData("Eve", "CreateCommunity", "name=nest&description=Hi&avatarId=0&lang=English", 406)]
    [InlineData("Bob", "JoinCommunity", "name=Full House", 428)]
    [InlineData("Bob", "PostToCommunityChat", "name=Nest&message={long}&tag=", 400)]
    [InlineData("Bob", "RequestEnergy", "name=Nest&message={long}", 400)]
    [InlineData("Bob", "WriteToInbox", "author=Ostrel&message={long}", 400)]
    [InlineData("Bob", "SetPlayer", "name=Fifteen letters&avatarId=1", 400)]
    [InlineData("Eve", "CreateCommunity", "name=Twenty-five letters long.&description=Hi&avatarId=0&lang=English", 400)]
    [InlineData("Eve", "CreateCommunity", "name=Roost&description={long}&avatarId=0&lang=English", 400)]
    [InlineData("Eve", "CreateCommunity", "name=Midnight%C2%A0Movers&description=Hi&avatarId=0&lang=English", 406)]
    [InlineData("Eve", "CreateCommunity", "name=M%D1%96dnight  MOVERS&description=Hi&avatarId=0&lang=English", 406)]
    [InlineData("Eve", "CreateCommunity", "name=Mitternachtsr%C3%BCcker&description=Hi&avatarId=0&lang=English", 406)]
    [InlineData("Eve", "CreateCommunity", "name=Midnight Movers%E2%80%8B&description=Hi&avatarId=0&lang=English", 400)]
    [InlineData("Eve", "CreateCommunity", "name=Roost%E2%80%AE&description=Hi&avatarId=0&lang=English", 400)]
    [InlineData("Bob", "SetPlayer", "name=Bob%E2%80%AEevil&avatarId=1", 400)]
    [InlineData("Bob", "SetPlayer", "name=Bob%E2%80%8B&avatarId=1", 400)]
    public void What_a_player_may_not_do_is_refused_and_changes_nothing(string sender, string command, string fields, int status)
    {
        // Ann's request is answered by Bob before the command under test, which gives the rows a
        // real request id and leaves exactly one letter in Ann's inbox; Single below would throw
        // on none or on two.
        var request = Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok().Text;
        Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}").Ok();
        var info = Info(Bob);
        // The ids of Ann and Bob are read from Bob's view of Nest, so a row can send a real id
        // that its sender has no right to use. The long text is 501 letters.
        fields = fields.Replace("{ann}", $"{info["l"]![3]}").Replace("{bob}", $"{info["y"]![3]}")
            .Replace("{request}", request).Replace("{letter}", $"{Letters(Ann).Single()!["id"]}").Replace("{long}", new string('a', 501));
        // Taken after the setup and after the inbox has been read, so that a difference can only
        // come from the command under test.
        var before = server.Dump();

        Assert.Equal(status, players[sender].Post($"social/{command}", fields).Status);
        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public void The_letter_of_welcome_and_its_life_come_once()
    {
        Eve.Post("social/WriteToInbox", "author=Ostrel&message=Ostrel").Ok();
        var before = server.Dump();

        // Tuple items are evaluated from left to right, so the dump on the right is taken after
        // the second letter has been refused. Swapping the two would compare the server with
        // itself before the command and prove nothing.
        Assert.Equal((409, before), (Eve.Post("social/WriteToInbox", "author=Ostrel&message=Again").Status, server.Dump()));
        Assert.Single(Letters(Eve));
    }

    [Fact]
    public void Names_as_long_as_the_game_lets_a_player_choose_are_taken()
    {
        // These are the longest names accepted: 14 characters for the player and 24 for the
        // community. The refusal rows above hold the other side of each limit, 15 and 25.
        Eve.Post("social/SetPlayer", "name=Fourteen chars&avatarId=2").Ok();
        Eve.Post("social/CreateCommunity", "name=Twenty-four letters: ok!&description=Hi&avatarId=0&lang=English").Ok();

        var info = Eve.Post("social/GetCommunityInfo", "communityName=Twenty-four letters: ok!").Json;
        Assert.Equal("Fourteen chars", $"{info["l"]![0]}");

        // A letter with a mark that has no single character is one letter to a reader, and counts as one.
        static string Marked(int letters) => Uri.EscapeDataString(string.Concat(Enumerable.Repeat("q\u0307", letters)));
        // Each marked letter is two chars in .NET, so this name has a Length of 28 and the
        // community's below 48. A limit checked with Length would refuse both; counting them as a
        // reader does gives 14 and 24.
        Bob.Post("social/SetPlayer", $"name={Marked(14)}&avatarId=2").Ok();
        Bob.Post("social/CreateCommunity", $"name={Marked(24)}&description=Hi&avatarId=0&lang=English").Ok();
        // The status has to be 400, for the length: fifteen letters are one too many however they
        // are written.
        Assert.Equal(400, Ann.Post("social/SetPlayer", $"name={Marked(15)}&avatarId=2").Status);
    }

    // Names kept before were told apart by case alone: they are compared as a reader sees them once the backend starts again,
    // and are still found by the name that they have.
    [Fact]
    public void A_name_kept_before_is_compared_as_a_reader_sees_it_after_a_restart()
    {
        Eve.Post("social/CreateCommunity", "name=Caf%C3%A9%C2%A0Club&description=Hi&avatarId=0&lang=English").Ok();
        // The backend is stopped while its database is edited, and the connection is closed before
        // it starts again, because the names are compared anew only from a start on.
        server.Backend.Stop();
        // Puts back the state of an older database: the folded name is the plain upper case of the
        // name, and the schema version is set to 2. Without the version the start would have no
        // sign that the folded names are old.
        using (var db = server.OpenDatabase())
            db.Execute("update communities set folded_name = upper(name) where name like 'Caf%'; pragma user_version = 2");
        server.Backend.Start();

        // This spelling differs from the kept one in three ways: lower case, an e followed by a
        // combining accent instead of the single accented letter, and a plain space instead of a
        // no-break one. It is refused as taken all the same, while joining below works with the
        // exact kept name.
        Assert.Equal(406, Ann.Post("social/CreateCommunity", "name=cafe%CC%81 club&description=Hi&avatarId=0&lang=English").Status);
        Bob.Post("social/JoinCommunity", "name=Caf%C3%A9%C2%A0Club").Ok();
    }

    [Fact]
    public void A_life_is_signed_by_the_member_who_gave_it_whatever_name_the_answer_gives()
    {
        var request = Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok().Text;

        // Bob sends the answer but claims to be Eve. The letter that Ann gets must name the
        // account that sent it, not the name in the field.
        Bob.Post("social/RespondToEnergy", $"playerName=Eve&name=Nest&msgId={request}").Ok();

        Assert.Equal("Bob", $"{Letters(Ann).Single()!["p"]}");
    }

    [Fact]
    public void A_leaving_leader_hands_over_and_the_last_member_takes_the_community_along()
    {
        Eve.Post("social/JoinCommunity", "name=Nest").Ok();
        Ann.Post("social/RemoveFromCommunity", "name=Nest").Ok();
        // Bob joined before Eve, so the community passes to him when Ann goes.
        Assert.Equal("Bob", $"{Info(Eve)["l"]![0]}");
        Assert.Empty(Info(Eve)["p"]!.AsArray());

        // Bob joins another community without leaving Nest first, and the join itself has to take
        // him out. If he kept his seat, Nest would outlive Eve's departure and the last check
        // would not get its 404.
        Bob.Post("social/JoinCommunity", "name=Spare Keys").Ok();
        Eve.Post("social/RemoveFromCommunity", "name=Nest").Ok();
        Assert.Equal(404, Ann.Post("social/JoinCommunity", "name=Nest").Status);
    }

    [Fact]
    public void Made_up_members_answer_a_request_one_by_one_and_five_times_at_most()
    {
        Eve.Post("social/JoinCommunity", "name=Lantern Lane").Ok();
        var request = Eve.Post("social/RequestEnergy", "name=Lantern Lane&message=Help").Ok().Text;

        // The waits add up, so the inbox is read at 1, 3, 3, 63 and 123 minutes after the request.
        // The wait of zero shows that reading alone brings no further life, and the last hour that
        // a request stops at five. ToList makes the steps run once and in order.
        Assert.Equal([0, 1, 1, 5, 5], ((int[])[1, 2, 0, 60, 60]).Select(minutes =>
        {
            server.Clock.Now += TimeSpan.FromMinutes(minutes);
            return Letters(Eve).Count;
        }).ToList());
        // The second part of the chat answer lists the id of a request once for each life given to
        // it, so five answers to one request give the same id five times.
        var answered = Eve.Post("social/GetCommunityChat", "communityName=Lantern Lane").Json[1]!.AsArray();
        Assert.Equal(Enumerable.Repeat(request, 5), answered.Select(id => $"{id}"));
    }

    // Friends give a member at most a full row of lives a day each, and so do made-up members, however often the member asks.
    [Fact]
    public void Made_up_members_give_a_member_no_more_lives_a_day_than_as_many_friends_may()
    {
        Eve.Post("social/JoinCommunity", "name=Lantern Lane").Ok();

        // The count covers all letters in the inbox, not only those of the last day, so a second
        // day of 60 makes 120. At five lives a giver, 60 is what twelve givers come to; the 96
        // requests of a day would otherwise bring far more.
        Assert.Equal((60, 120), (AskForADay("Eve", "Lantern Lane"), AskForADay("Eve", "Lantern Lane")));
    }

    // A member who moves through the made-up communities in turn meets far more givers than any one community seats, but is
    // given no more in a day than a full community of friends could give: a row of lives from each of its other seats.
    [Fact]
    public void A_member_who_moves_from_community_to_community_is_given_no_more_lives_a_day_than_a_full_one_gives()
    {
        var start = server.Clock.Now;
        // The names come from the shipped file itself, so a community added there is visited too.
        // The check of the hours below then tells whether the round still fits the day.
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Join(TestBackend.ShippedContent, "social", "communities.json")))!.AsArray();
        foreach (var community in shipped.Select(plan => $"{plan!["name"]}"))
        {
            // A community that cannot be joined, such as Full House with its 428, is passed over
            // and takes no time off the clock.
            if (Eve.Post("social/JoinCommunity", $"name={community}").Status != 200) continue;
            // Eight rounds of ten minutes keep Eve 80 minutes in a community, long enough for
            // several requests to be answered before she moves on.
            for (var round = 0; round < 8; round++)
            {
                Eve.Post("social/RequestEnergy", $"name={community}&message=Help").Ok();
                server.Clock.Now += TimeSpan.FromMinutes(10);
                Eve.Post("social/GetCommunityChat", $"communityName={community}").Ok();
            }
            Eve.Post("social/RemoveFromCommunity", $"name={community}").Ok();
        }

        // Guards the test itself. Under 23 hours, everything falls within one day, so a single
        // daily limit applies; over 12 hours, at 80 minutes each, at least nine communities were
        // visited. If the shipped list grows or shrinks out of this range, the rounds above need
        // adjusting.
        Assert.InRange(server.Clock.Now - start, TimeSpan.FromHours(12), TimeSpan.FromHours(23));
        using var db = server.OpenDatabase();
        // 29 other seats with five lives each make 145. The check is for equality, so the limit
        // has to be reached as well as kept.
        Assert.Equal(29 * 5, db.ExecuteScalar<int>("select count(*) from lives_given where asker = @id", new { id = LocalBackend.AccountOf("Eve") }));
    }

    [Fact]
    public void A_full_inbox_makes_room_from_the_oldest_letters_that_its_reader_has_seen()
    {
        Eve.Post("social/JoinCommunity", "name=Midnight Movers").Ok();
        AskForADay("Eve", "Midnight Movers");
        // Fetching the inbox here is what marks the first day's letters as seen. The second day is
        // never fetched, because AskForADay counts in the database, so its letters stay unseen and
        // must all be kept.
        var seen = Letters(Eve).Select(letter => (long)letter!["id"]!).ToList();
        AskForADay("Eve", "Midnight Movers");

        using var db = server.OpenDatabase();
        var kept = db.Query<long>("select id from letters where recipient = @id order by id", new { id = LocalBackend.AccountOf("Eve") }).AsList();
        // The first day brings 105 letters and the second as many, 210 in all, of which the inbox
        // keeps Inbox.MostKept.
        Assert.Equal((105, Inbox.MostKept), (seen.Count, kept.Count));
        // The 210 − MostKept letters that had to go are the oldest of the seen ones. What is left
        // of the seen letters must therefore stand, in the same order, at the head of the kept
        // ones, with the unseen letters after them.
        Assert.Equal(seen.Skip(210 - Inbox.MostKept), kept.Take(seen.Count - (210 - Inbox.MostKept)));
    }

    [Fact]
    public void Another_members_flood_never_pushes_a_request_out_of_the_chat_or_out_of_the_made_up_members_sight()
    {
        Eve.Post("social/JoinCommunity", "name=Lantern Lane").Ok();
        Bob.Post("social/JoinCommunity", "name=Lantern Lane").Ok();
        var request = Eve.Post("social/RequestEnergy", "name=Lantern Lane&message=Help").Ok().Text;

        // 120 lines are well past the 50 that a player keeps, so Bob's own older lines have to
        // give way, and Eve's earlier request must not.
        for (var line = 0; line < 120; line++)
            Bob.Post("social/PostToCommunityChat", $"name=Lantern Lane&message=Spam+{line}&tag=").Ok();
        server.Clock.Now += TimeSpan.FromMinutes(3);

        Assert.Single(Letters(Eve));
        // The lines arrive as strings that hold JSON themselves, so each is parsed a second time
        // before its fields can be read.
        var lines = Eve.Post("social/GetCommunityChat", "communityName=Lantern Lane").Json[0]!.AsArray()
            .Select(line => JsonNode.Parse($"{line}")!).ToList();
        Assert.Contains(lines, line => $"{line["id"]}" == request);
        Assert.Equal(50, lines.Count(line => $"{line["p"]}" == LocalBackend.AccountOf("Bob")));
        using var db = server.OpenDatabase();
        // Counted in the table as well, because the chat could show 50 lines while the rest were
        // still stored.
        Assert.Equal(50, db.ExecuteScalar<int>("select count(*) from chat_lines where author = @id", new { id = LocalBackend.AccountOf("Bob") }));
    }

    // Lines stay in the communities that their author leaves, so a player moving from one to the next kept 50 in each.
    [Fact]
    public void A_player_keeps_fifty_lines_in_all_the_communities_they_post_in_together()
    {
        Bob.Post("social/RemoveFromCommunity", "name=Nest").Ok();
        foreach (var community in (string[])["Lantern Lane", "Spare Keys", "Kettle On"])
        {
            Bob.Post("social/JoinCommunity", $"name={community}").Ok();
            for (var line = 0; line < 30; line++)
                Bob.Post("social/PostToCommunityChat", $"name={community}&message={community}+{line}&tag=").Ok();
            Bob.Post("social/RemoveFromCommunity", $"name={community}").Ok();
        }

        using var db = server.OpenDatabase();
        var kept = db.Query<string>("select message from chat_lines where author = @id order by id", new { id = LocalBackend.AccountOf("Bob") });
        Assert.Equal([.. Enumerable.Range(10, 20).Select(line => $"Spare Keys {line}"), .. Enumerable.Range(0, 30).Select(line => $"Kettle On {line}")], kept);
    }

    // New accounts that take every free seat, and never play again, keep no lone player out: a community of made-up members is
    // founded for them, under a name that the game offers a founder, and then another, each time the seats run out.
    [Fact]
    public void Accounts_that_fill_every_made_up_community_leave_a_lone_player_one_with_room()
    {
        string[] Suggested() => [.. Names(Eve.Post("social/GetCommunitiesToJoin", "lang=English").Json)];
        void FillEverySeat()
        {
            // The list is fetched once, before the first seat is taken, so a community founded
            // while this loop runs is left for the next call. Nest is skipped because it belongs
            // to players and must stay in the suggestions.
            foreach (var community in Suggested().Where(name => name != "Nest"))
            {
                // The number of seats is not assumed: new accounts join until one is refused with
                // 428. The device name holds both community and seat, so that every squatter is an
                // account of its own.
                for (var seat = 0; ; seat++)
                {
                    var squatter = server.Device($"squatter-{community}-{seat}");
                    squatter.Post("social/SetPlayer", "name=Squatter&avatarId=1").Ok();
                    if (squatter.Post("social/JoinCommunity", $"name={community}").Status == 428) break;
                }
            }
        }

        // The first round fills the shipped communities, after which Cozy Corner is suggested. The
        // second fills Cozy Corner, after which Paint Pals takes its place.
        FillEverySeat();
        var suggested = Suggested();
        FillEverySeat();

        Assert.Equal(["Cozy Corner", "Nest"], suggested);
        Assert.Equal(["Paint Pals", "Nest"], Suggested());
        Eve.Post("social/JoinCommunity", "name=Paint Pals").Ok();
        var request = Eve.Post("social/RequestEnergy", "name=Paint Pals&message=Help").Ok().Text;
        // Three minutes are enough for one made-up member to answer, which shows that the founded
        // community has members who give lives and not just free seats.
        server.Clock.Now += TimeSpan.FromMinutes(3);
        Assert.Single(Letters(Eve));
        Assert.Contains(request, Eve.Post("social/GetCommunityChat", "communityName=Paint Pals").Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_pages_of_a_search_list_each_community_once_and_suggestions_leave_out_the_full_one()
    {
        var first = Eve.Post("social/GetSearchCommunity", "searchPattern=&page=0").Json;
        // The page number in an answer is the one to ask for next, and 0 means that nothing
        // follows. The test expects the whole list to fit on exactly two pages, so it needs a loop
        // here if the shipped list outgrows them.
        var last = Eve.Post("social/GetSearchCommunity", $"searchPattern=&page={first["page"]}").Json;
        var found = Names(first["result"]!).Concat(Names(last["result"]!)).ToList();

        Assert.Equal(0, (int)last["page"]!);
        Assert.Distinct(found);
        Assert.Equal($"{found.Count}", Eve.Post("social/GetCommunitesCount").Text);
        // Except leaves the names that the search found and the suggestions did not, which must be
        // the full community alone.
        Assert.Equal(["Full House"], found.Except(Names(Eve.Post("social/GetCommunitiesToJoin", "lang=English").Json)));
    }

    [Fact]
    public void A_search_looks_past_the_marks_of_a_name_and_suggestions_put_the_player_s_language_first()
    {
        Eve.Post("social/CreateCommunity", "name=Moth-Lamp&description=Hi&avatarId=2&lang=Deutsch").Ok();
        var inEnglish = Names(Eve.Post("social/GetCommunitiesToJoin", "lang=English").Json).ToList();

        // The pattern has neither the hyphen nor the capitals of the name and still has to find
        // it.
        var found = Eve.Post("social/GetSearchCommunity", "searchPattern=mothlamp&page=0").Json;

        Assert.Equal("""[["Moth-Lamp","2","1","Hi"]]""", found["result"]!.ToJsonString());
        Assert.Equal(0, (int)found["page"]!);
        Assert.Equal("Nest", inEnglish[0]);
        // The player's language moves Moth-Lamp to the front and leaves the others in the order of
        // the English list. With 19 of those after it, the suggestions hold 20 at most.
        Assert.Equal(["Moth-Lamp", .. inEnglish.Where(name => name != "Moth-Lamp").Take(19)],
            Names(Eve.Post("social/GetCommunitiesToJoin", "lang=Deutsch").Json));
    }

    [Fact]
    public void Each_life_given_pays_its_giver_once()
    {
        var request = Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok().Text;
        var before = server.Dump();
        // No life has been given yet, so there is nothing to be paid for, and the refused claim
        // must leave no trace.
        Assert.Equal(409, Bob.Queue(RequestRoutes.SocialReward).Status);
        Assert.Equal(before, server.Dump());

        Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}").Ok();
        // The same id is sent twice: the first pays 5, and the repeat is accepted without paying
        // again. The next claim carries a new id and is refused, because the one life given has
        // been paid. Ann is refused too, since asking earns nothing.
        Assert.Equal("hc+5", Bob.Effect(RequestRoutes.SocialReward, id: 7));
        Assert.Equal("", Bob.Effect(RequestRoutes.SocialReward, id: 7));
        Assert.Equal(409, Bob.Queue(RequestRoutes.SocialReward).Status);
        Assert.Equal(409, Ann.Queue(RequestRoutes.SocialReward).Status);
    }

    // The shipped settings hold five lives: that many a day from each friend fill a member's row, and more are refused.
    [Fact]
    public void A_giver_gives_a_member_a_full_row_of_lives_a_day()
    {
        string Ask()
        {
            // Five seconds is the cooldown between two requests of one player; without this step
            // the second Ask would get a 429 and Ok would fail.
            server.Clock.Now += TimeSpan.FromSeconds(5);
            return Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok().Text;
        }
        Answer Give(string request) => Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}");

        for (var life = 0; life < 5; life++)
            Give(Ask()).Ok();
        // The sixth request itself is allowed, as the limit is on giving. It is made before the
        // dump, so that only the refused answer lies between the two dumps.
        var request = Ask();
        var before = server.Dump();
        var sixth = Give(request);

        Assert.Equal((429, before), (sixth.Status, server.Dump()));
        server.Clock.Now += TimeSpan.FromDays(1);
        Give(Ask()).Ok();
        // Five lives of the first day and one of the next make six payments; the refused answer
        // adds none, so a seventh claim gets 409.
        Assert.Equal(["hc+5", "hc+5", "hc+5", "hc+5", "hc+5", "hc+5"], [.. Enumerable.Range(0, 6).Select(_ => Bob.Effect(RequestRoutes.SocialReward))]);
        Assert.Equal(409, Bob.Queue(RequestRoutes.SocialReward).Status);
    }

    // The day is counted back from each answer: a row of requests left to grow old, or a community that its last members left
    // and founded again, must not give a member a second row of lives within it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_giver_gives_no_second_row_in_a_day_from_old_requests_or_a_founded_again_community(bool foundAgain)
    {
        string Ask()
        {
            server.Clock.Now += TimeSpan.FromSeconds(5);
            return Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok().Text;
        }
        Answer Give(string request) => Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}");

        // Old requests: six made now and answered a day later. A community founded again: five answered, then one more there.
        var requests = Enumerable.Range(0, foundAgain ? 5 : 6).Select(_ => Ask()).ToList();
        // All six requests are now more than a day old. A limit that counted by the time of the
        // request would find none within the day and let the sixth answer through.
        if (!foundAgain) server.Clock.Now += TimeSpan.FromHours(25);
        foreach (var request in requests.Take(5))
            Give(request).Ok();
        if (foundAgain)
        {
            // Both members leave, so Nest is gone with its chat, and Ann founds it anew under the
            // same name. The five lives that Bob gave before must still count against him.
            Bob.Post("social/RemoveFromCommunity", "name=Nest").Ok();
            Ann.Post("social/RemoveFromCommunity", "name=Nest").Ok();
            Ann.Post("social/CreateCommunity", "name=Nest&description=Hi&avatarId=-1&lang=English").Ok();
            Bob.Post("social/JoinCommunity", "name=Nest").Ok();
            requests.Add(Ask());
        }

        var sixth = requests[5];
        var before = server.Dump();
        var answer = Give(sixth);

        Assert.Equal((429, before), (answer.Status, server.Dump()));
        // Six claims are made and five may succeed, one for each life that was really given.
        Assert.Equal(5, Enumerable.Range(0, 6).Count(_ => Bob.Queue(RequestRoutes.SocialReward).Status == 200));
    }

    [Fact]
    public void A_member_asks_for_lives_again_only_once_the_cooldown_is_over()
    {
        Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok();
        server.Clock.Now += TimeSpan.FromSeconds(4);
        var before = server.Dump();

        var again = Ann.Post("social/RequestEnergy", "name=Nest&message=Help");

        // Four of the five seconds have passed, so one is left. One second later, at exactly five,
        // the request is allowed.
        Assert.Equal((429, "The player may ask for lives again in 1 seconds.", before), (again.Status, again.Text, server.Dump()));
        server.Clock.Now += TimeSpan.FromSeconds(1);
        Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok();
    }

    // The game makes the change first and reports its price after, so the change is what is charged.
    [Fact]
    public void Only_the_first_change_of_a_profile_is_free_and_each_later_one_is_charged_once()
    {
        const string Paid = RequestRoutes.ChangeSocialName;
        Assert.Equal(409, Ann.Queue(Paid).Status);
        // Sends what the setup already set, so nothing changes and the free change is still there
        // for Annie in the next line, after which the balance is still 5.
        Ann.Post("social/SetPlayer", "name=Ann&avatarId=1").Ok();
        Ann.Post("social/SetPlayer", "name=Annie&avatarId=1").Ok();
        Assert.Equal(5, Ann.Wallet["hc"]);

        var before = server.Dump();
        var unpaid = Ann.Post("social/SetPlayer", "name=Anna&avatarId=1");
        Assert.Equal((409, before), (unpaid.Status, server.Dump()));

        using (var db = server.OpenDatabase())
            db.Execute("update balances set amount = 150 where player = @id and name = 'hc'", new { id = LocalBackend.AccountOf("Ann") });
        Ann.Post("social/SetPlayer", "name=Annie&avatarId=2").Ok();
        Assert.Equal("", Ann.Effect(Paid));
        Assert.Equal(409, Ann.Queue(Paid).Status);
        Assert.Equal((50, "Annie", "2"), (Ann.Wallet["hc"], $"{Info(Ann)["y"]![0]}", $"{Info(Ann)["y"]![1]}"));
    }

    // A win may still be on its way, so a player one level short is let through, and one further back is not.
    [Fact]
    public void Lives_pass_between_members_and_come_with_the_welcome_only_once_the_communities_are_open()
    {
        var request = Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Ok().Text;
        // A minute is past the cooldown, so the refusal of Ann's next request comes from her level
        // and not from asking too soon.
        server.Clock.Now += TimeSpan.FromMinutes(1);
        Reach("Ann", OpeningLevel - 2);
        Reach("Bob", OpeningLevel - 2);
        var before = server.Dump();

        // The dump is the last item and so is taken after all four refused commands. Bob's answer
        // is sent twice, once for the status and once for the text, which is harmless as long as a
        // refusal changes nothing.
        Assert.Equal(
            (403, 403, 403, "The communities open at level 5.", before),
            (Ann.Post("social/RequestEnergy", "name=Nest&message=Help").Status,
                Ann.Post("social/WriteToInbox", "author=Ostrel&message=Ostrel").Status,
                Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}").Status,
                Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}").Text,
                server.Dump()));
        // With the communities opening at level 5, level 3 was refused above and level 4 is let
        // through here.
        Reach("Bob", OpeningLevel - 1);
        Bob.Post("social/RespondToEnergy", $"playerName=Bob&name=Nest&msgId={request}").Ok();
        Assert.Equal("hc+5", Bob.Effect(RequestRoutes.SocialReward));
    }

    // Asks for lives every quarter of an hour for a day, each request answered as far as the made-up members may, and counts the
    // letters that the player then has.
    int AskForADay(string name, string community)
    {
        var asker = players[name];
        // 96 quarters of an hour are exactly 24 hours, so two calls in a row cover two full days.
        for (var quarter = 0; quarter < 96; quarter++)
        {
            asker.Post("social/RequestEnergy", $"name={community}&message=Help").Ok();
            server.Clock.Now += TimeSpan.FromMinutes(15);
            asker.Post("social/GetCommunityChat", $"communityName={community}").Ok();
        }
        using var db = server.OpenDatabase();
        // Counts in the table instead of fetching the inbox, as fetching would mark the letters as
        // seen. The number includes letters from before the call.
        return db.ExecuteScalar<int>("select count(*) from letters where recipient = @id", new { id = LocalBackend.AccountOf(name) });
    }

    /// <summary>
    /// Writes the level straight into the database, past the game's own progress. It is an update,
    /// so it needs the player's level row to exist already and changes nothing without one.
    /// </summary>
    void Reach(string name, int level)
    {
        using var db = server.OpenDatabase();
        db.Execute("update balances set amount = @level where player = @id and name = 'level'", new { level, id = LocalBackend.AccountOf(name) });
    }

    static JsonNode Info(TestPlayer member) => member.Post("social/GetCommunityInfo", "communityName=Nest").Json;

    /// <summary>
    /// Fetching the inbox is not a neutral look: it marks the letters as seen, which decides what a
    /// full inbox may drop.
    /// </summary>
    static JsonArray Letters(TestPlayer reader) => reader.Post("social/GetPlayerInbox").Json.AsArray();

    static IEnumerable<string> Names(JsonNode rows) => rows.AsArray().Select(row => $"{row![0]}");
}
