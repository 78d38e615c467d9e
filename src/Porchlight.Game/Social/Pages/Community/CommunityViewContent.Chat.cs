/*
 * Runs the chat of the community page. InitChat connects the input and starts the polling;
 * RequestChat asks the manager for the messages, and OnGetChatMessages replaces the rows with the
 * answer. A sent message takes the same path, as OnMessagePosted requests the chat again instead
 * of adding a row itself.
 */
using static Porchlight.Social.GameSocialManager;

namespace Porchlight.Social;

public sealed partial class CommunityViewContent
{
    const float ChatPollSeconds = 30;

    public required CommunityMessage messageTemplate;
    public required CommunityMessage messageJoinTemplate;
    public required CommunityMessageLife messageLifeTemplate;
    public required ScrollView messagesRect;
    public required TextField messageText;
    public required Button sendMessageButton;

    void InitChat()
    {
        sendMessageButton.AddClickListener(OnSendMessageClicked);
        messageText.Submitted.Add(_ => OnSendMessageClicked());
        RequestChat();
        Timers.EveryReal(ChatPollSeconds, RequestChat).AddTo(Owner);
    }

    void RequestChat()
    {
        // The timer or a finished post may call this after the page has gone.
        if (!IsDestroyed)
            social.UpdateChat(parameter.player.name, parameter.communityName, OnGetChatMessages);
    }

    void OnGetChatMessages(ChatMessage[] messages)
    {
        // Checked again, because the page can be destroyed while the request is under way.
        if (IsDestroyed)
            return;

        messagesRect.Content.RemoveRows();
        CreateMessages(messages);
        LayoutDriver.Rebuild(Owner);
        // Set after the rebuild, since the content's height depends on the new rows.
        messagesRect.VerticalPosition = 0;
        // Everything shown counts as read, which is what HasUnreadChat later compares against.
        social.seenCommunityMessages = messages;
        commonMethods.unblock();
    }

    void CreateMessages(ChatMessage[] newestFirst)
    {
        // Stands in for authors missing from playersData, such as those who have left; its avatar
        // number is 0, the first picture.
        var stranger = default(CommunityPlayerData) with { name = Texts.Get("social.unnamed.player", "Unnamed") };
        var answered = LifeRequestLog.energyResponses.Select(response => response.id).ToHashSet();
        // Walked backwards so that the newest message becomes the last row.
        foreach (var message in Enumerable.Reverse(newestFirst))
        {
            var author = playersData.GetValueOrDefault(message.p, stranger);
            var avatar = social.GetAvatar(author.avatar);
            // A message with any other tag gets no row.
            switch (message.t)
            {
                case "":
                    messageTemplate.CloneOwner(messagesRect.Content).Init(avatar, message, author.name);
                    break;
                case ChatMessage.JoinTag:
                    messageJoinTemplate.CloneOwner(messagesRect.Content).Init(avatar, message, author.name);
                    break;
                case ChatMessage.LifeRequestTag:
                    // The button is hidden on the player's own request, and shown but inactive on
                    // one already answered.
                    messageLifeTemplate.CloneOwner(messagesRect.Content).Init(buttonActive: !answered.Contains(message.id),
                        showButton: message.p != parameter.data.player.id, avatar, message, author.name, OnGiftLifeClicked);
                    break;
            }
        }
    }

    void OnSendMessageClicked()
    {
        // A true result from isInternetReachable stops the sending here, just as an empty field
        // does.
        if (commonMethods.isInternetReachable() || messageText.Text == "")
            return;

        social.PostToChat(parameter.communityName, messageText.Text, "", social.communityData.avatar, OnMessagePosted);
        messageText.Text = "";
    }

    void OnMessagePosted()
    {
        RequestChat();
        social.PlayClickAudio();
    }
}
