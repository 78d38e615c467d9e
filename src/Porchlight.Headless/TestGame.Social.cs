namespace Porchlight.Headless;

public sealed partial class TestGame
{
    public GameSocialManager SocialClient => Manager.Get<GameSocialManager>();

    public SocialState SocialScreen => Manager.Get<StateMachineManager>().GetStateInstance<SocialState>();

    /// <summary>Brings the player to the level at which the communities open, without the popup that announces them.</summary>
    public TestGame UnlockSocial()
    {
        UntilSynced();
        SkipSocialAnnouncement();
        AtLevel(Manager.Get<ModelManager>().social.levelUnlocked);
        return this;
    }

    /// <summary>Gives the player a profile on the server and, if one is named, a place in a community.</summary>
    public TestGame WithProfile(string name, int avatar = 0, string community = "")
    {
        UntilSynced().SocialClient.SetPlayer(name, avatar, null, () => { }, error => throw Failure(error));
        if (community.Length > 0)
            UntilIdle().SocialClient.JoinCommunity(new(community, "", 0, 0), null, _ => { }, failed => throw Failure(failed.Text));
        SocialClient.playerData = new(name, avatar, community);
        return UntilIdle().Frames();
    }

    /// <summary>Opens the social screen and waits for its first page.</summary>
    public T OpenSocial<T>() where T : SocialEngine.Content
    {
        SocialButton.OpenSocial();
        return UntilSocialPage<T>();
    }

    /// <summary>Steps frames until the social screen shows a page and takes input, and answers the page.</summary>
    public T UntilSocialPage<T>() where T : SocialEngine.Content
    {
        Until(() => SocialScreen.content is T && !SocialScreen.connector.blockInput.Active, Patience, typeof(T).Name);
        return (T)SocialScreen.content!;
    }

    /// <summary>Clicks a text field and types over what it holds.</summary>
    public TestGame Fill(string path, string text)
    {
        Click(path);
        TextField.Focused!.SelectAll();
        return Press(Key.Backspace).Type(text);
    }

    /// <summary>Goes from the suggestions through the founding page to the new community.</summary>
    public TestGame FoundCommunity(string name, string description)
    {
        Click("BestCommunities/Create").Fill("NameInput", name).Fill("DescriptionInput", description).Click("Emblem").Click("Found");
        UntilSocialPage<CommunityViewContent>();
        return this;
    }

    /// <summary>Searches from either list of communities and waits for all results.</summary>
    public TestGame SearchCommunities(string text)
    {
        Fill("SearchInput", text).Click("Search").UntilSocialPage<SearchCommunitiesContent>();
        return Seconds(0.2);
    }

    /// <summary>Posts to the chat and waits until it has been read again.</summary>
    public TestGame Say(string message) => Fill("MessageInput", message).Click("Send").Seconds(0.2);

    // It would cover the hub of every game that is set to a later level.
    static void SkipSocialAnnouncement() => Preferences.SetInt("social.dialog.shown", 1);
}
