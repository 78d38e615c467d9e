/*
 * Turns the social server's commands into methods with callbacks. Queries go through Read, which
 * takes a parser for the answer; changes go through Write, where success alone usually matters and
 * onFinish gets back what the caller passed in. RequestEnergy is the exception, as it parses the
 * answer to a Write. Failures of a Write arrive as an HttpRequest, which AsText adapts to
 * callbacks that take a text; JoinCommunity and CreateCommunity pass the request on, so that their
 * callers can tell one status from another.
 */
using System.Text.RegularExpressions;

namespace Porchlight.Social;

// Each command is sent once. Its onWait runs first; undoing what that did is up to the caller's other two callbacks.
public sealed partial class GameSocialManager
{
    public static CommunityData ParseCommunityData(string text) => SocialAnswers.CommunityInfo(text);

    public static string CleanSearchPattern(string pattern)
    {
        // Word characters, colons, slashes and spaces stay and the rest is dropped: "Fox & Co!"
        // becomes "Fox  Co", with both spaces kept.
        var cleaned = Regex.Replace(pattern, @"[^\w:/ ]", "");
        // A single sign that got through, such as "/" or "_", is no use as a pattern and becomes
        // empty, while a single letter or digit stays.
        return cleaned is [var only] && !char.IsLetterOrDigit(only) ? "" : cleaned;
    }

    public void GetMyInfo(Action? onWait, Action<SocialEngine.PlayerData> onFinish, Action<string>? onError) =>
        GetPlayerInfo(onWait, onFinish, onError, playerId);

    public void GetPlayerInfo(Action? onWait, Action<SocialEngine.PlayerData> onFinish, Action<string>? onError, string id) =>
        Read("GetPlayerData", [("playerId", id)], SocialAnswers.Profile, onWait, onFinish, onError);

    /// <summary>
    /// The server's answer is not read; onFinish says only that the change was accepted.
    /// </summary>
    public void SetPlayer(string playerName, int avatar, Action? onWait, Action onFinish, Action<string>? onError) =>
        Write("SetPlayer", [OwnId, ("name", playerName), ("avatarId", avatar)], onWait, _ => onFinish(), AsText(onError));

    public void GetCommunitiesToJoin(string lang, Action? onWait, Action<Community[]> onFinish, Action<string>? onError) =>
        Read("GetCommunitiesToJoin", [("lang", lang)], SocialAnswers.Communities, onWait, onFinish, onError);

    /// <summary>Answers the communities found and the number of the next page, which is 0 after the last.</summary>
    public void GetCommunities(
        string searchPattern, int page, Action? onWait, Action<Community[], int> onFinish, Action<string>? onError) =>
        Read("GetSearchCommunity", [("searchPattern", CleanSearchPattern(searchPattern)), ("page", page)], SocialAnswers.Search,
            onWait, found => onFinish(found.Communities, found.Page), onError);

    // The server spells it this way.
    public void GetCommunitiesCount(Action? onWait, Action<int> onFinish, Action<string>? onError) =>
        Read("GetCommunitesCount", [], SocialAnswers.Number, onWait, onFinish, onError);

    /// <summary>
    /// The result sets the player apart from the leader and the other members, so the request
    /// carries OwnId beside the community's name.
    /// </summary>
    public void GetCommunity(string communityName, Action? onWait, Action<CommunityData> onFinish, Action<string>? onError) =>
        Read("GetCommunityInfo", [("communityName", communityName), OwnId], ParseCommunityData, onWait, onFinish, onError);

    /// <summary>Fails with status 428 when the community is full.</summary>
    public void JoinCommunity(Community community, Action? onWait, Action<Community> onFinish, Action<HttpRequest>? onError) =>
        Write("JoinCommunity", [OwnId, ("name", community.name)], onWait, _ => onFinish(community), onError);

    /// <summary>Fails with status 406 when the name is taken.</summary>
    public void CreateCommunity(
        string communityName, string description, int avatar, Action? onWait, Action<Community> onFinish, Action<HttpRequest>? onError) =>
        Write("CreateCommunity",
            [
                OwnId, ("name", communityName), ("description", description), ("avatarId", avatar),
                ("lang", Get<TranslationsManager>().currentLanguage),
            ],
            onWait, _ => onFinish(new(communityName, "", avatar, playerCount: 1)), onError);

    public void RemoveFromCommunity(string communityName, Action? onWait, Action onFinish, Action<string>? onError) =>
        Write("RemoveFromCommunity", [OwnId, ("name", communityName)], onWait, _ => onFinish(), AsText(onError));

    /// <summary>
    /// The member to remove is sent as hasz, while OwnId stands for the player who kicks. onFinish
    /// gets the member's id back, so a caller with several requests under way knows which one is
    /// done.
    /// </summary>
    public void KickFromCommunity(string id, string communityName, Action? onWait, Action<string> onFinish, Action<string>? onError) =>
        Write("KickFromCommunity", [OwnId, ("name", communityName), ("hasz", id)], onWait, _ => onFinish(id), AsText(onError));

    /// <summary>
    /// onFinish gets the description as it was sent, not as the server may have stored it.
    /// </summary>
    public void SetDescription(string communityName, string description, Action? block, Action<string> onFinish, Action<string>? onError) =>
        Write("SetDescription", [("desc", description), ("communityName", communityName)],
            block, _ => onFinish(description), AsText(onError));

    /// <summary>Answers the lines, the newest first; a player without a name or a community gets no answer.</summary>
    public void UpdateChat(string? playerName, string? communityName, Action<ChatMessage[]> onUpdate)
    {
        // A failure is logged and onUpdate is not called, so the caller goes on showing the lines
        // it has.
        if (!string.IsNullOrEmpty(playerName) && !string.IsNullOrEmpty(communityName))
            Read("GetCommunityChat", [("communityName", communityName)], SocialAnswers.Chat, null, onUpdate,
                error => Log.Error($"The community's chat could not be fetched: {error}"));
    }

    /// <summary>
    /// The avatar is not sent to the server; it is used only in the statistics.
    /// </summary>
    public void PostToChat(string? communityName, string message, string tag, int avatar, Action? onFinish)
    {
        // Without a community there is nowhere to post: the message is dropped and onFinish is not
        // called.
        if (string.IsNullOrEmpty(communityName))
            return;

        // The callback runs only after a success, so a message that failed is logged as an error
        // and does not count in the statistics.
        Write("PostToCommunityChat", [OwnId, ("name", communityName), ("message", message), ("tag", tag)], null, _ =>
        {
            onFinish?.Invoke();
            SocialStatSender.get.OnMessegeSend(communityName, avatar, message);
        }, AsText(Log.Error));
    }

    /// <summary>Answers the id of the request's line in the chat.</summary>
    public void RequestEnergy(string message, string communityName, Action? onWait, Action<int> onFinish, Action<string>? onError) =>
        Write("RequestEnergy", [OwnId, ("name", communityName), ("message", message)],
            onWait, answer => Deliver(answer.Text, SocialAnswers.Number, onFinish, onError), AsText(onError));

    /// <summary>
    /// The msgId is that of the request's line in the chat, the number which RequestEnergy gives to
    /// its onFinish.
    /// </summary>
    public void RespondEnergy(
        int msgId, string playerName, string communityName, Action? onWait, Action? onFinish, Action<string>? onError) =>
        Write("RespondToEnergy", [("playerName", playerName), ("name", communityName), ("msgId", msgId)],
            onWait, _ => onFinish?.Invoke(), AsText(onError));

    /// <summary>
    /// The list goes to the caller alone. Whoever wants it in cachedInputMessages has to store it
    /// there, as SocialButton does.
    /// </summary>
    public void GetInbox(Action? onWait, Action<List<Message>> onFinish, Action<string>? onError) =>
        Read("GetPlayerInbox", [OwnId], SocialAnswers.Inbox, onWait, onFinish, onError);

    /// <summary>Takes a letter out of the inbox, and out of every count of letters on the screen at once.</summary>
    public void RemoveFromInbox(int id)
    {
        // The steps below do not wait for the server. If it refuses, the error is only logged, and
        // the letter can come back with the next GetInbox.
        Write("RemoveInboxMessage", [OwnId, ("msgId", id)], null, null, AsText(Log.Error));
        // A new list is made, so the one handed out by GetInbox is not changed under another
        // holder. This has to come before the buttons are refreshed, since they take their count
        // from the cache; an id that is not there leaves the letters as they were.
        cachedInputMessages = [.. cachedInputMessages.Where(letter => letter.id != id)];
        UpdateButtonNotificationsFromCache();
        LetterRemoved?.Invoke(id);
    }

    /// <summary>
    /// The letter goes to the player's own inbox, signed by FirstSender. The cached list is not
    /// changed here, so the letter shows up only after a later GetInbox.
    /// </summary>
    public void WriteToInbox(string message) =>
        Write("WriteToInbox", [OwnId, ("author", FirstSender), ("message", message)], null, null, AsText(Log.Error));

    /// <summary>Who signs the letters that the game itself writes.</summary>
    public static string FirstSender => Texts.Get("social.first.message.sender", "Ostrel");
}
