/*
 * Carries the community screen from page to page as answers and clicks come in. Requests are given
 * Block and a pair of callbacks, and the callbacks lift the block, store what was learned and show
 * the next page through SetContent. OpenCommunityOrSuggestions is the crossroads: the name in
 * OwnCommunity decides between the player's own community and a list to join. Joining, creating
 * and leaving therefore write OwnCommunity first and choose the next page after that. Since an
 * answer can outlive the screen, a callback that touches the connector directly checks IsOpen,
 * while the others rely on the same check inside SetContent and Unblock.
 */
namespace Porchlight.Social;

// The ways from one page to the next. An answer may come after the screen has closed; what it confirms is stored all the same.
public sealed partial class SocialState
{
    const string WelcomeLetterKey = "first.energy.received";
    const int NameTakenStatus = 406;

    static SocialStatSender Statistics => SocialStatSender.get;

    /// <summary>
    /// The name kept in the player's data, where an empty one means no community. The setter
    /// changes only the local copy, and puts a whole new record back in place of the old.
    /// </summary>
    static string OwnCommunity
    {
        get => social.playerData.community;
        set => social.playerData = social.playerData with { community = value };
    }

    /// <summary>
    /// The presence of the key decides, not its value. It is stored after the letter is written, so
    /// an exception while writing leaves the letter due the next time.
    /// </summary>
    static void WriteWelcomeLetterOnce()
    {
        if (Preferences.HasKey(WelcomeLetterKey))
            return;

        social.WriteToInbox(GameSocialManager.FirstSender);
        Preferences.SetInt(WelcomeLetterKey, 1);
    }

    /// <summary>
    /// Also the last step of OnCreateAccount. The data is stored before the check, so a new profile
    /// is kept even if the screen has closed meanwhile; the panel belongs to the connector and may
    /// be touched only after it.
    /// </summary>
    void OnGetPlayerData(SocialEngine.PlayerData playerData)
    {
        social.playerData = playerData;
        if (!IsOpen)
            return;

        Unblock();
        connector.panel.SetPlayer(playerData.name, playerData.avatar);
        if (social.IsSocialActive())
            OpenCommunityOrSuggestions();
        else
            ShowHelpPage();
    }

    // Without a profile yet. Until the communities open, the player is told so before being asked for a name and an avatar.
    void OnErrorGetPlayerData(string error)
    {
        Unblock();
        if (social.IsSocialActive())
            SetContent(false, SocialStateContent.CreateAccount, new CreateAccountParameter { onCreateAccount = OnCreateAccount });
        else
            ShowHelpPage();
    }

    void OnCreateAccount(SocialEngine.PlayerData playerData, bool wasRandomUsed)
    {
        // Sent here and not in OnGetPlayerData, which also runs for profiles that already existed.
        Statistics.OnProfileChange(playerData.name, playerData.avatar, wasRandomUsed, firstTime: true, 0);
        WriteWelcomeLetterOnce();
        OnGetPlayerData(playerData);
    }

    void ShowHelpPage() => SetContent(false, SocialStateContent.Help, new HelpParameter());

    void OpenCommunityOrSuggestions()
    {
        if (OwnCommunity.Length > 0)
            social.GetCommunity(OwnCommunity, Block, OnGetCommunity, OnRequestFailed);
        else
            RequestSuggestions(OnGetCommunitiesToJoin);
    }

    void RequestSuggestions(Action<Community[]> onFinish) =>
        social.GetCommunitiesToJoin($"{Device.Language}", Block, onFinish, OnRequestFailed);

    void OnGetCommunitiesToJoin(Community[] communities)
    {
        Unblock();
        SetContent(true, SocialStateContent.BestCommunities, new BestCommunitiesParameter
        {
            communities = communities,
            onCommunityJoined = OnCommunityJoined,
            onSearchedCommunities = OnSearchedCommunities,
            onCreateCommunityClicked = OnCreateCommunityButton,
        });
    }

    /// <summary>
    /// The search page gets no callback for creating a community, unlike the list of suggestions.
    /// </summary>
    void OnSearchedCommunities(Community[] communities, int page, string searchedText)
    {
        SetContent(true, SocialStateContent.SearchCommunities, new SearchCommunitiesParameter
        {
            page = page,
            communities = communities,
            searchedText = searchedText,
            onCommunityJoined = OnCommunityJoined,
        });
        social.PlayBookmarkAudio();
    }

    void OnCommunityJoined(Community community, string reason, int index)
    {
        // Reason and place in the list are joined into one word, so a reason of "search" at index
        // 2 is sent as "search.2".
        Statistics.OnClanJoin(community.name, community.avatar, $"{reason}.{index}");
        // Must come before OpenCommunityOrSuggestions, which would otherwise find the old, empty
        // name and show the suggestions again.
        OwnCommunity = community.name;
        var greeting = Texts.Get("social.new.designer.message", "Hi, neighbours! I'm new here.");
        social.PostToChat(community.name, greeting, GameSocialManager.ChatMessage.JoinTag, community.avatar, null);
        OpenCommunityOrSuggestions();
    }

    void OnCreateCommunityButton()
    {
        SetContent(true, SocialStateContent.CreateCommunity,
            new CreateCommunityParameter { onCommunityCreated = OnCommunityCreated, onErrorCommunityCreated = OnErrorCommunityCreated });
        social.PlayClickAudio();
    }

    /// <summary>
    /// A new community counts as created and as joined, with "create" as the reason. Unlike
    /// OnCommunityJoined, it posts no greeting to the chat.
    /// </summary>
    void OnCommunityCreated(Community community)
    {
        OwnCommunity = community.name;
        Statistics.OnClanCreated(community.name, community.avatar);
        Statistics.OnClanJoin(community.name, community.avatar, "create");
        OpenCommunityOrSuggestions();
        social.PlayClickAudio();
    }

    /// <summary>
    /// Only a taken name gets a message of its own. After any other status the input is freed and
    /// the page stays as it is.
    /// </summary>
    void OnErrorCommunityCreated(HttpRequest request)
    {
        Unblock();
        if (request.Status != NameTakenStatus)
            return;

        Manager.Get<ToastManager>().Enqueue("social.community.exists", "Community with given name already exists");
        social.PlayMaxLiveAudio();
    }

    void OnGetCommunity(CommunityData data)
    {
        if (!IsOpen)
            return;

        Unblock();
        // OnLeaveCommunity later reads the avatar from here for its statistics.
        social.communityData = data;
        SetContent(true, SocialStateContent.CommunityView, new CommunityViewParameter
        {
            player = social.playerData,
            communityName = OwnCommunity,
            data = data,
            onLeaveCommunity = OnLeaveCommunity,
        });
    }

    void OnLeaveCommunity()
    {
        // Read before the name is cleared, as both the statistics and the popup that follows the
        // answer still need it.
        var left = OwnCommunity;
        Statistics.OnClanLeave(left, social.communityData.avatar, "leave");
        OwnCommunity = "";
        RequestSuggestions(communities =>
        {
            // The popup is cloned into the page on show, so the suggestions must be up first; a
            // popup put on the old page would be destroyed along with it.
            OnGetCommunitiesToJoin(communities);
            ShowLeftCommunityPopup(left);
        });
        social.PlayLeaveClanOkAudio();
    }

    /// <summary>
    /// Content is null once the screen has closed, and then there is no page to hold the popup.
    /// </summary>
    void ShowLeftCommunityPopup(string communityName)
    {
        if (content is not { } page)
            return;

        Current.LeftCommunityPopup = Templates.Load(SocialPopupLeftCommunity.Path).Clone(page.Owner).Require<SocialPopupLeftCommunity>();
        Current.LeftCommunityPopup.Init(new() { communityName = communityName });
    }

    void OnHelpButtonClicked()
    {
        StateMachine.PushState<SocialHelp>();
        social.PlayTutorialAudio();
    }

    void OnCommunityButtonClicked()
    {
        OpenCommunityOrSuggestions();
        social.PlayClanInfoAudio();
    }

    void OnInboxButtonClicked()
    {
        social.GetInbox(Block, OnGetInbox, OnRequestFailed);
        social.PlayBookmarkAudio();
    }

    void OnGetInbox(List<Message> messages)
    {
        SetContent(true, SocialStateContent.Inbox, new InboxParameter { messages = messages });
        Unblock();
    }

    /// <summary>
    /// The page on show stays. Content is null for a closed screen too, which is why IsOpen is
    /// asked as well: a late failure then only reaches the log.
    /// </summary>
    void OnRequestFailed(string error)
    {
        Unblock();
        Log.Error($"The communities' page could not be fetched: {error}");

        // With no page to fall back on, an empty screen would not say what is wrong.
        if (IsOpen && content is null)
            SocialConnection.Warn();
    }
}
