/*
 * Routes clicks in the head of the social screen and keeps its marks up to date. Init must come
 * first: it connects the buttons, selects the community tab and starts polling the client for
 * letters and chat. SetContent must name a page before the profile popup can open. A saved profile
 * goes to the server, and only its acceptance changes playerData and the shown name. Answers may
 * arrive after the panel is destroyed, so the callbacks that write to its widgets check
 * IsDestroyed.
 */
namespace Porchlight.Social;

/// <summary>The head of the social screen: the player's profile, and the two tabs with their marks for what is unread.</summary>
public sealed partial class SocialPanel : Component
{
    const float PollSeconds = 30;
    const int MostUnreadShown = 10;

    public required Label avatarName;
    public required Label unreadMessagesText;
    public required SceneObject unreadMessagesImage;
    public required SceneObject unreadChatImage;
    public required Image avatar;
    public required Button logoButton;
    public required ActivableButton communityButton;
    public required ActivableButton inboxButton;
    public required Button editProfileButton;

    GameSocialManager social = null!;
    CommonMethods commonMethods;
    SocialEngine.Content? content;
    SocialPopupEditProfile? editProfileInstance;
    /// <summary>
    /// The letters last counted, kept so that a removal can be recounted without asking the server.
    /// </summary>
    List<Message> inbox = [];

    public bool hasPushedPopup => editProfileInstance.Exists();

    public void Init(
        GameSocialManager client, CommonMethods methods, Action onCommunityButtonClicked, Action onInboxButtonClicked, Action closePopup)
    {
        (social, commonMethods) = (client, methods);
        logoButton.AddClickListener(() => OnTabClicked(communityButton, onCommunityButtonClicked));
        communityButton.AddClickListener(() => OnTabClicked(communityButton, onCommunityButtonClicked));
        inboxButton.AddClickListener(() => OnTabClicked(inboxButton, onInboxButtonClicked));
        editProfileButton.AddClickListener(() =>
        {
            closePopup();
            CreateEditProfilePopup();
        });

        SelectTab(communityButton);
        social.LetterRemoved += OnLetterRemoved;
        // Called once directly so that the marks need not wait for the timer, which is tied to
        // Owner so that it ends with the panel.
        Poll();
        Timers.EveryReal(PollSeconds, Poll).AddTo(Owner);
    }

    public void SetPlayer(string name, int avatarIndex) => (avatarName.Text, avatar.Sprite) = (name, social.GetAvatar(avatarIndex));

    /// <summary>Names the page under which the profile's popup is to open.</summary>
    public void SetContent(SocialEngine.Content page) => content = page;

    public void UpdateSeenMessagesNotifications() => social.MarkCachedLettersNotified();

    public void ClosePopup()
    {
        if (editProfileInstance.Exists())
            editProfileInstance.Close();
    }

    protected override void OnDestroyed()
    {
        // The client is null if the panel goes before Init. Otherwise its event would keep calling
        // the destroyed panel.
        if (social is not null)
            social.LetterRemoved -= OnLetterRemoved;
    }

    /// <summary>
    /// Takes the same path as a poll, so the badge falls at once: letters 4, 5 and 6 without 5 are
    /// counted as 4 and 6.
    /// </summary>
    void OnLetterRemoved(int id) => UpdateNotifications([.. inbox.Where(letter => letter.id != id)]);

    void OnTabClicked(ActivableButton tab, Action open)
    {
        // Checked before SelectTab, so that when offline the highlighted tab still matches the
        // page on show.
        if (commonMethods.isInternetReachable())
            return;

        SelectTab(tab);
        open();
    }

    void SelectTab(ActivableButton chosen)
    {
        communityButton.Activate(chosen == communityButton);
        inboxButton.Activate(chosen == inboxButton);
        // Opening the community clears the chat mark straight away; a later poll shows it again if
        // the client reports unread messages.
        if (chosen == communityButton)
            unreadChatImage.Active = false;
    }

    void Poll()
    {
        social.GetInbox(null, UpdateNotifications, null);
        social.UpdateChat(social.playerData.name, social.playerData.community, OnGetCommunityMessages);
    }

    void OnGetCommunityMessages(GameSocialManager.ChatMessage[] messages)
    {
        if (!IsDestroyed)
            unreadChatImage.Active = social.HasUnreadChat(messages);
    }

    void UpdateNotifications(List<Message> messages)
    {
        if (IsDestroyed)
            return;

        inbox = messages;
        // Capped, so 14 unread letters show as 10, and 10 means ten or more. Zero hides the badge.
        var unread = Math.Min(GameSocialManager.GetUnreadMessagesQuantity(messages, social), MostUnreadShown);
        unreadMessagesImage.Active = unread > 0;
        unreadMessagesText.Text = $"{unread}";
        // Comes after the count, so that marking the letters cannot change the number just shown.
        UpdateSeenMessagesNotifications();
    }

    void CreateEditProfilePopup()
    {
        // Keeps to one profile popup at a time, and opens none without a page, whose Owner becomes
        // its parent.
        if (hasPushedPopup || !content.Exists())
            return;

        editProfileInstance = Templates.Load(SocialPopupEditProfile.Path).Clone(content.Owner).Require<SocialPopupEditProfile>();
        editProfileInstance.Init(new()
        {
            playerData = social.playerData,
            accountSprites = [.. social.accountSprites],
            onSaveButtonClicked = OnSaveButtonClicked,
            names = social.GetNames(),
        });
    }

    void OnSaveButtonClicked(string playerName, int avatarIndex, Action onSaved) =>
        social.SetPlayer(playerName, avatarIndex, commonMethods.block,
            () => OnSetPlayer(playerName, avatarIndex, onSaved), OnErrorSetPlayer);

    void OnSetPlayer(string playerName, int avatarIndex, Action onSaved)
    {
        // Replaced before onSaved runs, so that code called from there already finds the new
        // profile. This, the charge and the unblocking happen even if the panel is gone.
        social.playerData = social.playerData with { name = playerName, avatar = avatarIndex };
        onSaved();
        commonMethods.unblock();
        if (!IsDestroyed)
            SetPlayer(playerName, avatarIndex);
    }

    /// <summary>
    /// onSaved is not called on this path, so neither diamonds nor the free change are spent.
    /// </summary>
    void OnErrorSetPlayer(string error)
    {
        Log.Error($"The player's community profile could not be saved: {error}");
        commonMethods.unblock();
        ClosePopup();
    }
}
