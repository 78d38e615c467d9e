/*
 * Turns the raw text of server answers into the values the social screens use. Each public parser
 * for a whole answer goes through Read for the JSON, then checks the shape and converts texts by
 * way of Number, Time, Rows or Member. Failed checks end in Unreadable, whose FormatException is
 * the one type that the manager's Deliver catches and passes to onError.
 */
using System.Globalization;
using static Porchlight.Social.GameSocialManager;

namespace Porchlight.Social;

/// <summary>Reads the answers of the social commands, and throws a <see cref="FormatException"/> for one that makes no sense.</summary>
public static class SocialAnswers
{
    const int TextsPerMember = 4;

    /// <summary>
    /// Null, empty and out-of-range texts fail to parse as well, so callers that allow a missing
    /// number must put in "0" first.
    /// </summary>
    public static int Number(string? text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Unreadable("number");

    public static SocialEngine.PlayerData Profile(string text)
    {
        var profile = Read<Dictionary<string, string?>>(text);
        // All three keys must be present, though their values may be null: a null avatar becomes
        // 0, while an empty one is refused by Number.
        return profile.TryGetValue("n", out var name) && profile.TryGetValue("a", out var avatar)
            && profile.TryGetValue("c", out var community)
            ? new(name ?? "", Number(avatar ?? "0"), community ?? "")
            : throw Unreadable("profile");
    }

    public static Community[] Communities(string text) => Rows(Read<string?[]?[]>(text));

    public static (Community[] Communities, int Page) Search(string text)
    {
        var answer = Read<CommunityFormat>(text);
        return (Rows(answer.result ?? throw Unreadable("search")), answer.page);
    }

    public static CommunityData CommunityInfo(string text)
    {
        var raw = Read<CommunityDataRaw>(text);
        var now = Clock.Now;
        // Members arrive as one flat list of texts, four to a member. An incomplete group at the
        // end is dropped: 9 texts give two members and one ignored text.
        var groups = (raw.p ?? throw Unreadable("member list")).Chunk(TextsPerMember).Where(texts => texts.Length == TextsPerMember);
        CommunityPlayerData[] others = [.. groups.Select(texts => Member(texts, unnamed: "", now)).DistinctBy(member => member.id)];
        // A leader or player without a name is called "0" here, while the other members keep an
        // empty name.
        var (leader, player) = (Member(raw.l, unnamed: "0", now), Member(raw.y, unnamed: "0", now));
        return new(Number(raw.a), leader, player, others, Time(raw.t, now), raw.d ?? "");
    }

    public static ChatMessage[] Chat(string text)
    {
        if (Read<string?[]?[]>(text) is not [{ } lineTexts, { } answeredIds, ..])
            throw Unreadable("chat");

        // The copy replaces null texts and leaves out c, so the count comes only from the ids
        // tallied below.
        var lines = lineTexts.Select(Read<ChatMessage>)
            .Select(line => new ChatMessage { id = line.id, p = line.p ?? "", m = line.m ?? "", t = line.t ?? "" })
            .ToArray();
        foreach (var id in answeredIds.Select(Number))
        {
            if (Array.Find(lines, line => line.id == id) is { } request)
                request.c++;
        }

        return lines;
    }

    public static List<Message> Inbox(string text) => [.. Read<List<Message?>>(text).OfType<Message>()];

    /// <summary>
    /// The wire order is name, emblem, count, description, unlike the constructor's. One bad row
    /// rejects the whole list.
    /// </summary>
    static Community[] Rows(string?[]?[] rows) =>
    [
        .. rows.Select(row => row is [var name, var emblem, var count, var description, ..]
            ? new Community(name ?? "", description ?? "", Number(emblem), Number(count))
            : throw Unreadable("community")),
    ];

    static CommunityPlayerData Member(string?[]? texts, string unnamed, DateTime now) =>
        texts is [var name, var avatar, var lastActivity, var id, ..]
        ? new(Number(Or(avatar, "0")), Or(name, unnamed), Time(lastActivity, now), Or(id, "0"))
        : throw Unreadable("member");

    static DateTime Time(string? seconds, DateTime now)
    {
        try
        {
            return string.IsNullOrEmpty(seconds) ? now : Misc.UnixTimeStampToDateTimeString(seconds);
        }
        catch (ArgumentException)
        {
            // Translated because Deliver would let an ArgumentException through.
            throw Unreadable("time");
        }
    }

    static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;

    static T Read<T>(string? text) where T : class => ServerJson.Read<T>(text ?? "") ?? throw Unreadable("JSON");

    static FormatException Unreadable(string what) => new($"The server's answer holds no readable {what}.");

    sealed record CommunityDataRaw(string? a, string?[]? l, string? d, string?[]? y, string?[]? p, string? t);

    sealed record CommunityFormat(int page, string?[]?[]? result);
}
