using Newtonsoft.Json;

namespace Porchlight.Social;

public sealed partial class GameSocialManager
{
    const string SeenChatKey = "social.seen.community.messages";
    const string SeenInboxKey = "social.seen.inbox.messages";
    const string NotifiedKey = "social.seen.inbox.messages.notifications";

    /// <summary>While the player is out of lives, every letter counts as unread.</summary>
    public bool showNotificationsDueToZeroEnergy;

    /// <summary>The inbox as the social button last received it.</summary>
    public List<Message> cachedInputMessages = [];

    /// <summary>Refreshes the social button; null while there is none.</summary>
    public Action<List<Message>>? UpdateButtonsAction { get; set; }

    /// <summary>Heard by the screens that count letters, so that a collected one leaves their counts at once.</summary>
    public event Action<int>? LetterRemoved;

    public ChatMessage[] seenCommunityMessages { get => [.. Load<ChatMessage>(SeenChatKey)]; set => Store(SeenChatKey, value); }

    /// <summary>Reads as empty, so that a letter left unopened calls again when the lives run out.</summary>
    public List<Message> seenInboxMessages { get => []; set => Store(SeenInboxKey, value); }

    public List<Message> seenMessagesNotifications { get => [.. Load<Message>(NotifiedKey)]; set => Store(NotifiedKey, value); }

    public static int GetUnreadMessagesQuantity(List<Message>? messages, GameSocialManager social)
    {
        var notified = social.showNotificationsDueToZeroEnergy ? [] : social.seenMessagesNotifications;
        var known = social.seenInboxMessages.Concat(notified).Select(letter => letter.id).ToHashSet();
        return messages?.Count(letter => !known.Contains(letter.id)) ?? 0;
    }

    public bool HasUnreadChat(ChatMessage[] messages) =>
        messages.ExceptBy(seenCommunityMessages.Select(line => line.id), line => line.id).Any();

    public void UpdateButtonNotificationsFromCache() => UpdateButtonsAction?.Invoke(cachedInputMessages);

    public void MarkCachedLettersNotified()
    {
        if (!showNotificationsDueToZeroEnergy)
            seenMessagesNotifications = cachedInputMessages;
    }

    static IEnumerable<T> Load<T>(string key) where T : class => ServerJson.Read<T?[]>(Preferences.GetString(key))?.OfType<T>() ?? [];

    static void Store(string key, object messages) => Preferences.SetString(key, JsonConvert.SerializeObject(messages));
}
