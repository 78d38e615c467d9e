/*
 * Opens and closes the community screen and swaps the page inside it. Each StartState pushes an
 * Opening, which holds the parameter, page, popup and hiding flag of that one showing, and
 * FinishState pops it; Current is the top of that stack. StartState binds the widgets and then
 * either shows the help page or asks for the player's data, whose answer leads to the first page.
 * Close only starts the hide animation, and leaving follows once that has ended.
 */
namespace Porchlight.Social;

/// <summary>The community screen: a top panel over one page at a time.</summary>
public sealed partial class SocialState : VandrelState<SocialStateConnector>
{
    // The shop can be opened from this screen, and this screen again from the shop.
    readonly Stack<Opening> openings = [];

    public override bool hideUiOnPause => false;

    /// <summary>The page on show; null until the first answer has come, and once the screen is gone.</summary>
    public SocialEngine.Content? content => IsOpen ? Current.Page : null;

    static GameSocialManager social => Manager.Get<GameSocialManager>();

    bool IsOpen => connector.Exists();

    Opening Current => openings.Peek();

    CommonMethods commonMethods => new(Block, Unblock, SocialConnection.WarnIfOffline);

    public static SocialEngine.Content GetContent(SocialStateContent page) =>
        Templates.Load($"Social/Pages/{page}").Require<SocialEngine.Content>();

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        // Pushed before anything reads Current. A missing parameter, or one of another type, gives
        // the defaults, so it is no preview.
        openings.Push(new(startParameter as SocialStateParameter ?? new()));
        BindWidgets();
        connector.animator.SetTrigger(PopupMotion.Show);
        social.PlayShowHideAudio();

        connector.helpButton.Owner.Active = !Current.Parameter.isPreview;
        if (Current.Parameter.isPreview)
            ShowHelpPage();
        else
            social.GetMyInfo(Block, OnGetPlayerData, OnErrorGetPlayerData);
    }

    public override void FinishState()
    {
        base.FinishState();
        openings.Pop();
    }

    public override void Close()
    {
        // Further clicks during the animation must not play the sound or set the trigger again.
        if (Current.IsHiding)
            return;

        connector.animator.SetTrigger(PopupMotion.Hide);
        connector.panel.UpdateSeenMessagesNotifications();
        social.PlayShowHideAudio();
        Current.IsHiding = true;
    }

    /// <summary>Closes the topmost popup, or the screen when there is none.</summary>
    public void OnClose()
    {
        if (!TryClosePopup())
            Close();
    }

    public void ClosePopup() => TryClosePopup();

    /// <summary>
    /// Replaces the page, or does nothing when the screen has gone. The shared methods go into the
    /// parameter before Init hands it to the page, and the panel learns of the page only after
    /// Init.
    /// </summary>
    public void SetContent(bool enablePanel, SocialStateContent page, SocialContentParameter parameter)
    {
        if (!IsOpen)
            return;

        parameter.commonMethods = commonMethods;
        connector.panel.Owner.Active = enablePanel;
        Current.Page?.Owner.Destroy();
        Current.Page = GetContent(page).CloneOwner(connector.content);
        Current.Page.Init(social, Manager.Get<TranslationsManager>(), parameter);
        connector.panel.SetContent(Current.Page);
    }

    void BindWidgets()
    {
        connector.panel.Init(social, commonMethods, OnCommunityButtonClicked, OnInboxButtonClicked, ClosePopup);
        connector.panel.Owner.Active = false;
        connector.closeButton.AddClickListener(Close);
        connector.outsideAreaButton.AddClickListener(Close);
        connector.helpButton.AddClickListener(OnHelpButtonClicked);
        // Current is looked up when the callback runs, not here, so the opening must still be on
        // the stack at that time.
        LeaveOnceHidden(connector.animator.Owner, () => Current.Parameter.onClose?.Invoke());
        connector.topPanel.Init(false, null);
    }

    /// <summary>
    /// Closes at most one popup, in the order of the popup about leaving, the page's and the
    /// panel's. True means that one was asked to close, so OnClose leaves the screen open.
    /// </summary>
    bool TryClosePopup()
    {
        if (Current.LeftCommunityPopup.Exists())
            Current.LeftCommunityPopup.Hide();
        else if (Current.Page is { hasPushedPopup: true } page)
            page.ClosePopup();
        else if (connector.panel.hasPushedPopup)
            connector.panel.ClosePopup();
        else
            return false;
        return true;
    }

    void Block() => SetBlocked(true);

    void Unblock() => SetBlocked(false);

    /// <summary>
    /// A plain switch and not a count: after two calls of Block, one Unblock frees the input.
    /// </summary>
    void SetBlocked(bool blocked)
    {
        if (IsOpen)
            connector.blockInput.Active = blocked;
    }

    /// <summary>
    /// Kept apart from the state's own fields so that a second opening does not overwrite the page
    /// or flags of the one beneath.
    /// </summary>
    sealed record Opening(SocialStateParameter Parameter)
    {
        public SocialEngine.Content? Page { get; set; }

        public SocialPopupLeftCommunity? LeftCommunityPopup { get; set; }

        public bool IsHiding { get; set; }
    }
}
