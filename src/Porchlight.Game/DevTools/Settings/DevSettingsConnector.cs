/*
 * Exercises the social client: it reads the player's profile, sets the name, joins or creates a
 * community and posts to a chat. OnFirstFrame wires the buttons, shows the profile that the client
 * already holds and starts the timer behind PollChat. PollChat and ShowChat pass updateFinished
 * between them, so that a new chat request waits for the answer to the last. Show sets playerName,
 * without which nothing is polled. The chat is that of the community named in the settings,
 * whichever one the player has joined.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="DevSettings"/>, and the calls behind them.</summary>
public sealed class DevSettingsConnector : UIConnector
{
    /// <summary>The setting that names the community whose chat the screen tests.</summary>
    public const string TestCommunityKey = "developer.test.community";

    const string NewCommunityDescription = "Lorem ipsum";
    const float ChatSeconds = 1;
    /// <summary>
    /// The input rows add up to this: 1080 + 20 + 400, and 780 + 20 + 340 + 20 + 340. A different
    /// width needs new numbers there too.
    /// </summary>
    const float Width = 1500;

    public required Button closeButton;
    public required TextComponentProvider userName;
    public required TextComponentProvider communityName;
    public required Button updateButton;
    public required TextField nameInput;
    public required Button setPlayerName;
    public required TextField communityInput;
    public required Button joinCommunity;
    public required Button createCommunity;
    public required TextField message;
    public required Button postMessage;
    public required SceneObject messageParent;
    /// <summary>
    /// ShowChat clones this for each line. Build does not place it under messageParent, so clearing
    /// the old lines leaves it intact.
    /// </summary>
    public required SceneObject chatLineTemplate;

    /// <summary>
    /// False while a chat request waits for its answer; PollChat then skips its turn.
    /// </summary>
    bool updateFinished;
    string playerName = "";

    static GameSocialManager Social => Manager.Get<GameSocialManager>();

    /// <summary>
    /// Read from the settings at each use, so a changed value counts from the next poll. Without
    /// the setting it is empty, and PollChat asks for nothing.
    /// </summary>
    static string TestCommunity => Manager.Get<ModelManager>().misc.settings.GetString(TestCommunityKey, "")!;

    protected override void OnFirstFrame()
    {
        closeButton.AddClickListener(Manager.Get<StateMachineManager>().PopState);
        updateButton.AddClickListener(() => Social.GetMyInfo(null, Show, null));
        // The callback does nothing on purpose of display: the labels and playerName keep the old
        // name until the update button fetches the profile. Joining and creating below work the
        // same way.
        setPlayerName.AddClickListener(() => Social.SetPlayer(nameInput.Text, 1, null, static () => { }, null));
        joinCommunity.AddClickListener(() => Social.JoinCommunity(new(communityInput.Text, "", 1, playerCount: 1), null, static _ => { }, null));
        createCommunity.AddClickListener(() =>
            Social.CreateCommunity(communityInput.Text, NewCommunityDescription, -1, null, static _ => { }, null));
        // The message is not added to the list here; it appears once an answer passed to ShowChat
        // contains it.
        postMessage.AddClickListener(() => Social.PostToChat(TestCommunity, message.Text, "", 0, null));

        Show(Social.playerData);
        StartChatPoll();
    }

    // The chat goes by the name last shown; the client sends nothing for an empty one.
    void Show(SocialEngine.PlayerData profile) => (userName.text, communityName.text, playerName) = (profile.name, profile.community, profile.name);

    void StartChatPoll()
    {
        updateFinished = true;
        Timers.Every(ChatSeconds, PollChat).AddTo(this);
    }

    void PollChat()
    {
        if (!updateFinished || playerName.Length == 0 || TestCommunity.Length == 0)
            return;
        // Lowered before the call, not after: if the client answered at once from within
        // UpdateChat, a later assignment would overwrite ShowChat's true and end the polling.
        updateFinished = false;
        Social.UpdateChat(playerName, TestCommunity, ShowChat);
    }

    void ShowChat(GameSocialManager.ChatMessage[] lines)
    {
        updateFinished = true;
        // An answer can arrive after the screen has gone, when its widgets must no longer be
        // touched.
        if (!this.Exists())
            return;
        // Each answer replaces the whole list, so lines don't pile up. ToList copies the children
        // first, so that destroying them cannot disturb the loop.
        foreach (var line in messageParent.Children.ToList())
            line.Destroy();
        foreach (var line in lines)
            chatLineTemplate.Clone(messageParent).Require<SocialEngine.ChatMessage>().Init(line.p, line.m);
    }

    [Template("States/DevSettings")]
    static SceneObject Build() =>
        Popup("DevSettings", new(Width + 120, 1040), "Social test", out var close,
            Row(20,
                Caption("", 560).Aligned(Alignment.Left).Named("UserName").OutText(out var name),
                Caption("", 560).Aligned(Alignment.Left).Named("CommunityName").OutText(out var community),
                TealButton("Update", "Reload", 300, 88).Out(out Button update)),
            Row(20, TextInput("NameInput", "Player name", 1080).Out(out TextField nameField), TealButton("SetName", "Set name", 400, 88).Out(out Button setName)),
            Row(20,
                TextInput("CommunityInput", "Community", 780).Out(out TextField communityField),
                TealButton("Join", "Join", 340, 88).Out(out Button join), TealButton("Create", "Create", 340, 88).Out(out Button create)),
            Inset(Width, 420, ScrollColumn(Width - 40, 400, 6).Out(out ScrollView chat).Pinned(Alignment.Center)),
            Row(20, TextInput("Message", "Message", 1080).Out(out TextField messageField), GreenButton("Post", "Post", 400, 88).Out(out Button post)))
        .With(new DevSettingsConnector
        {
            closeButton = close,
            userName = name,
            communityName = community,
            updateButton = update,
            nameInput = nameField,
            setPlayerName = setName,
            communityInput = communityField,
            joinCommunity = join,
            createCommunity = create,
            message = messageField,
            postMessage = post,
            messageParent = chat.Content,
            chatLineTemplate = SocialEngine.ChatMessage.Build(Width - 60),
        });
}
