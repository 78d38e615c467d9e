/*
 * Feeds literal JSON to the parsers of SocialAnswers and typed text to the search cleaner, and
 * compares what comes out, including which faults are mended and which condemn a whole answer.
 */
namespace Porchlight.Tests.SocialTests;

public class SocialAnswersTests
{
    [GameFact]
    public void Gaps_in_a_community_are_filled_and_repeated_or_incomplete_members_left_out()
    {
        // The list p is read in fours: the first four stay, the next repeat the id x and go, and
        // the lone "Cut" makes no whole member.
        var data = SocialAnswers.CommunityInfo(
            """{"a":"2","l":["","","",""],"y":["Me","1","60.5","me"],"p":["","3","0","x","Twin","4","0","x","Cut"],"t":null}""");

        Assert.Equal(new(0, "0", data.activityTimestamp, "0"), data.leader);
        Assert.Equal([("", 3, "x")], data.players.Select(member => (member.name, member.avatar, member.id)));
    }

    [GameTheory]
    [InlineData("null")]
    [InlineData("""{"a":"x","l":["","","",""],"y":["","","",""],"p":[]}""")]
    [InlineData("""{"a":"1","l":["","",""],"y":["","","",""],"p":[]}""")]
    [InlineData("""{"a":"1","l":["","","",""],"y":["","","",""],"p":[],"t":"1e99"}""")]
    public void Nonsense_is_reported_as_unreadable(string answer) =>
        Assert.Throws<FormatException>(() => SocialAnswers.CommunityInfo(answer));

    /// <summary>
    /// The c sent with each line gives way to a count: 7 stands twice in the list and 6 not at all,
    /// hence 2 and 0.
    /// </summary>
    [Fact]
    public void The_answers_to_a_request_are_counted_from_the_list_of_ids_alone() =>
        Assert.Equal([2, 0], SocialAnswers.Chat("""[["{\"id\":7,\"c\":4}","{\"id\":6,\"c\":4}"],["7","9","7"]]""").Select(line => line.c));

    [Theory]
    [InlineData("a&b=c", "abc"), InlineData("_!", ""), InlineData("я", "я")]
    public void A_search_pattern_is_cleaned(string typed, string sent) => Assert.Equal(sent, GameSocialManager.CleanSearchPattern(typed));
}
