namespace Porchlight.States;

/// <summary>The first screen: it asks once for the player's consent, and Play leads from it into the game.</summary>
public sealed partial class TitleScreen : VandrelState<TitleScreenConnector>
{
    const string rodokey = "rodo.accepted";
    const float MusicFadeSeconds = 1;
    const float ConsentFadeSeconds = 0.15f;

    bool playClicked;
    bool consentCovered;

    public static bool IsConsentGiven => PreferencesHelper.GetBool(rodokey);

    /// <summary>Raised whenever the title screen opens, for a host that measures how long the game takes to start.</summary>
    public static event Action? Opened;

    // Nothing lies behind the title, so it stays as the backdrop of its popups.
    public override bool hideUiOnPause => false;

    public static string ConstructRodoFullPolicyURL() =>
        $"{ServerURL.GetProductionServerURL()}policy/policyOneStep?gamename={Uri.EscapeDataString(ConnectionInfoSingleton.get.gameName)}"
        + $"&packageid={VersionDependend.applicationBundleIdentifier}&platform={Device.System}&language={TranslationsManager.GetCurrentLanguage()}";

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        Opened?.Invoke();
        SetText(TitleTexts.In(TranslationsManager.GetCurrentLanguage()));
        (playClicked, consentCovered) = (false, false);
        // The title can be shown again in one run, and the rewards are to be asked for once per download.
        LiveOpTournamentManager.onLiveOpGraphicsBundleDownloaded -= CheckRewards;
        LiveOpTournamentManager.onLiveOpGraphicsBundleDownloaded += CheckRewards;
        Manager.Get<AudioManager>().PlayMusicWhenReady(MusicType.Title, MusicFadeSeconds);

        if (IsConsentGiven)
            SetTitle();
        else
            SetRodo();

        connector.acceptButton.AddClickListener(Accept);
        connector.openPolicy.Clicked.Add(() => Browser.Show(ConstructRodoFullPolicyURL()));
        connector.startButton.AddClickListener(Play);
        EnableEditor(false);
    }

    public override void Close() => StateMachine.PushState<ExitGameState>();

    // The consent panel is larger than most popups, and its frame would stick out around one that stands over it: a screen
    // opened over the title, or a notice, which is no screen.
    public override void FreezeState()
    {
        base.FreezeState();
        CoverConsent(true);
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();
        CoverConsent(Manager.Find<PopupStack>()?.Top is not null);
    }

    public override void UpdateState()
    {
        base.UpdateState();
        CoverConsent(Manager.Find<PopupStack>()?.Top is not null);
    }

    void CoverConsent(bool covered)
    {
        if (covered == consentCovered)
            return;
        consentCovered = covered;
        connector.consentPanel.FadeTo(covered ? 0 : 1, ConsentFadeSeconds);
    }

    /// <summary>Shows or hides the developers' way past the intro and the waits.</summary>
    public void EnableEditor(bool enable)
    {
        connector.chooserButton.AddClickListener(SkipToChooser);
        connector.chooserButton.Owner.Active = enable;
    }

    static void CheckRewards()
    {
        MetagameRewardController.CheckSavedRewards();
        MetagameRewardController.RequestRewardInformation();
    }

    static void Report(VandrelFunnelType phase) => VandrelFunnel.Instance.RaiseFunnelEvent(phase);

    void SetText(TitleTexts texts)
    {
        connector.headerText.text = texts.header;
        connector.mainText.text = texts.main;
        connector.moreInfoText.text = texts.moreInfo;
        connector.acceptText.text = texts.accept;
        connector.playText.text = texts.play;
    }

    void SetTitle() => connector.animator.SetTrigger(TitleTemplate.TitleTrigger);

    void SetRodo()
    {
        Report(VandrelFunnelType.RODO_SHOWN);
        connector.animator.SetTrigger(TitleTemplate.ConsentTrigger);
    }

    void Accept()
    {
        Report(VandrelFunnelType.TITLE_SHOWN);
        connector.animator.SetTrigger(TitleTemplate.SwapTrigger);
        PreferencesHelper.SetBool(rodokey, true);
    }

    void Play()
    {
        if (playClicked)
            return;

        ManagersContainer.get.SpecifyConsent(true);
        Report(VandrelFunnelType.PLAY_CLICKED);
        playClicked = true;
        connector.animator.SetTrigger(TitleTemplate.HideTrigger);
        StartRoutine(GoToRoomChooser());
    }

    void SkipToChooser()
    {
        playClicked = true;
        ManagersContainer.get.SpecifyConsent(true);
        RoutineProvider.instance.StartRoutine(WaitForModelAndThenBundles(OpenChooser));
    }
}
