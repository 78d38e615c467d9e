/*
 * Runs two games against one server through the social client alone, without taps on the pages.
 * Ann founds a community, Bob joins and asks for a life, Ann answers and at last removes him. Each
 * block relies on what the other phone left on the server, so their order can't change.
 */
namespace Porchlight.Tests.SocialTests;

public class TwoPlayerTests
{
    const string Club = "R&D \"Чай\" 100%+";
    const string Bob = "Böb's 猫 🐈";
    const string Greeting = "a&b=c \"quoted\" \\ 🎉 2031-03-14T09:30:00Z";

    [Fact]
    public void Two_games_on_one_server_meet_chat_swap_a_life_and_part()
    {
        using var ann = new TestPhone().Start();
        using var bob = ann.Neighbour(seed: 2).Start();
        ann.Play(game => Await<Community>(game.UnlockSocial().WithProfile("Ann"),
            done => game.SocialClient.CreateCommunity(Club, "Hi", 3, null, done, null)));

        // The id of Bob's request leaves his game here, because Ann's game needs it to answer.
        var request = bob.Ask(game =>
        {
            var client = game.UnlockSocial().WithProfile(Bob).SocialClient;
            var found = Await<Community[]>(game, done => client.GetCommunities("r&d \"чай", 0, null, (rows, _) => done(rows), null));
            Assert.Equal(new(Club, "Hi", 3, 1), Assert.Single(found));
            Await<Community>(game, done => client.JoinCommunity(found[0], null, done, null));
            client.PostToChat(Club, Greeting, "", 3, null);
            return Await<int>(game, done => client.RequestEnergy("Help", Club, null, done, null));
        });

        ann.Play(game =>
        {
            var client = game.SocialClient;
            client.RespondEnergy(request, "Ann", Club, null, null, null);
            var chat = Await<GameSocialManager.ChatMessage[]>(game, done => client.UpdateChat("Ann", Club, done));
            // The later line comes first. Ann's answer has raised the request's count to 1, while
            // the greeting stays at 0.
            Assert.Equal([("Help", "eReq", 1), (Greeting, "", 0)], chat.Select(line => (line.m, line.t, line.c)));
            Await<string>(game, done => client.SetDescription(Club, Greeting, null, done, null));
        });

        bob.Play(game =>
        {
            var client = game.SocialClient;
            Assert.Equal("Ann", Assert.Single(Await<List<Message>>(game, done => client.GetInbox(null, done, null))).name);
            // Bob doesn't lead the community, so the server refuses and the answer has to come
            // through the failure callback.
            Assert.Contains("403", Await<string>(game,
                refused => client.KickFromCommunity(Info(game).leader.id, Club, null, _ => { }, refused)));
            Assert.Equal(Greeting, Info(game).description);
        });

        ann.Play(game =>
        {
            var member = Assert.Single(Info(game).players);
            Assert.Equal(Bob, member.name);
            Await<string>(game, done => game.SocialClient.KickFromCommunity(member.id, Club, null, done, null));
        });

        // Bob's game was not running when he was removed, and player data equal to a name and
        // avatar alone shows that the membership is gone.
        Assert.Equal(new(Bob, 0), bob.KillAndRestart().Ask(game => game.UntilSynced().Frames(5).SocialClient.playerData));
    }

    static CommunityData Info(TestGame game) => Await<CommunityData>(game, done => game.SocialClient.GetCommunity(Club, null, done, null));

    /// <summary>
    /// Turns a call with a callback into a plain result by running the game until the first answer,
    /// for up to a second. The list tells a null answer from none at all.
    /// </summary>
    static T Await<T>(TestGame game, Action<Action<T>> send)
    {
        List<T> answers = [];
        send(answers.Add);
        game.Until(() => answers.Count > 0, seconds: 1);
        return answers[0];
    }
}
