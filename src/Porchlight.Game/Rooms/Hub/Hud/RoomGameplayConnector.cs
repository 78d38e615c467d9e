/*
 * Holds the references to the hub's widgets and controllers and carries out the steps that involve
 * several of them at once. RoomGameplay calls Init when its room and next level are known,
 * AnimateStart when the hub is uncovered, and ToggleInput to block or allow taps. The hub is shown
 * and hidden through triggers on one animator. The repeating timers are tied to this component,
 * and the piggy bank's can also be stopped sooner.
 */
namespace Porchlight.States;

/// <summary>The widgets and controllers of the hub; <see cref="HubTemplate"/> arranges them.</summary>
public sealed class RoomGameplayConnector : UIConnector
{
    public required MinigameButton minigameBtn;
    public required MetaTopPanel topPanel;
    public required RoomProgressBar progressBar;
    public required OpenSettings openSettings;
    public required BuyButtons buyButtons;
    public required ItemChooserPanel itemPanel;
    public required LongClickButton longClickFurnitureSelector;
    public required RoomFx roomFx;
    public required PiggyBankIcon piggyBankIcon;
    public required SocialButton socialButton;
    public required GiftPanel giftPanel;
    public required OfferpackButtonsPanel offerpack;
    public required SceneObject liveOpsIconParent;
    public required RoomGameplayTournamentWindow tournamentWindow;
    public required TournamentBigTutorial tournamentTutorial;
    public required TournamentNotOverTutorial tournamentNotOverTutorial;

    /// <summary>Darkens the room's edges, so that the interface stands out.</summary>
    public required SceneObject blende;
    public required SceneObject blockInput;

    public required Dropdown devDropdownd;
    public required Button devActionButton;
    public required TextField devInputField;

    /// <summary>The cheat windows that the developer actions open over the hub.</summary>
    public required SceneObject changeTimeWindow;
    public required SceneObject changeBoostersWindow;

    public required SceneObject controllerParent;
    public required MetagameBuildingController metagameBuildingController;
    public required MetagameDevModeController metagameDevModeController;
    public required MetagameDialoguesController metagameDialoguesController;
    public required MetagameTutorialController metagameTutorialController;
    public required MetagameUIController metagameUIController;
    public required MetagameMatchThreeController metagameMatchThreeController;
    public required MetagameSocialLiveOpsController metagameSocialLiveOpsController;
    public required MetagameTournamentController metagameTournamentController;

    public float intervalOfMinigameBump = 30;

    /// <summary>
    /// Null until the icon is first set up; kept so that RemovePiggyIcon can stop the ticks while
    /// the connector lives on.
    /// </summary>
    IDisposable? piggyTimer;

    public AudioClip goToMinigameClickAudio => AudioClip.Load("sounds/sparkle_01");
    public AudioClip goToMinigameEndAudio => AudioClip.Load("sounds/whoosh_01");
    public AudioClip rewardsClip => AudioClip.Load("sounds/sparkle_01");
    public AudioClip rewardsReachClip => AudioClip.Load("sounds/coin_01");

    /// <summary>Runs <see cref="HubMotion.Machine"/>.</summary>
    public Animator roomGameplayAnimator => Owner.Require<Animator>();

    /// <summary>
    /// Searched for once, at first use, inactive elements included. Elements added after that are
    /// missing from the list.
    /// </summary>
    public List<UnlockableElement> elements => field ??= Owner.FindAllInChildren<UnlockableElement>(includeInactive: true);

    /// <summary>
    /// OfferNextLevel calls this at the end of StartState. Each call starts another bump timer, so
    /// a single call per connector is what keeps the play button at one bump every 30 seconds, the
    /// default interval.
    /// </summary>
    public void Init(Action onPlay, Action onCoins, int levelNumber, bool isHard, bool isLoop)
    {
        // Two conditions have to hold: PiggyEnabled here, then PiggyBankUnlocked inside
        // InitializePiggyIcon. If either fails, or there is no manager, the icon stays inactive as
        // it was built.
        if (Manager.Find<PiggyBankManager>() is { PiggyEnabled: true })
            InitializePiggyIcon();

        Manager.Get<MetagameStateManager>().SetElements(Owner.FindAllInChildren<MetagameElement>(includeInactive: true));
        minigameBtn.Init(onPlay, levelNumber, isHard, isLoop);
        itemPanel.Owner.Active = false;
        blende.Active = true;
        offerpack.Init();
        AnimatePlay();
        topPanel.Init(enableButtons: true, onCoins);
        UpdateNotificationsDueToEnergyLevel();
    }

    /// <summary>Daily rewards fly to the tournament window's play button while that window covers the hub's.</summary>
    public void CacheTransforms() => Manager.Get<DailyManager>().CacheTransforms(new(
        giftPanel.lifeCounter, giftPanel.hcCounter, giftPanel.scCounter, giftPanel.superstarCounter, giftPanel.playButton,
        tournamentPlayButton: tournamentWindow.playButton.Owner));

    // A hide that was asked for as the hub was being covered would otherwise follow this show.
    public void AnimateStart()
    {
        roomGameplayAnimator.ResetTrigger(HubMotion.Hide);
        roomGameplayAnimator.SetTrigger(HubMotion.ShowNow);
    }

    public void AnimateStartSlower() => roomGameplayAnimator.SetTrigger(HubMotion.Show);

    /// <summary>
    /// The blocker is active while input is off, hence the negation.
    /// </summary>
    public void ToggleInput(bool enabled) => blockInput.Active = !enabled;

    /// <summary>
    /// The panel may have no animator, in which case it appears without a motion; the hub's own
    /// Hide is triggered either way.
    /// </summary>
    public void ShowItemPanel()
    {
        itemPanel.Owner.Active = true;
        itemPanel.Owner.Find<Animator>()?.SetTrigger(HubMotion.Show);
        roomGameplayAnimator.SetTrigger(HubMotion.Hide);
    }

    /// <summary>
    /// True when the energy does not allow a level. Nothing here follows later changes, so Init and
    /// UnfreezeState both compute it again.
    /// </summary>
    public void UpdateNotificationsDueToEnergyLevel() =>
        Manager.Get<GameSocialManager>().showNotificationsDueToZeroEnergy = !Manager.Get<EnergyManager>().CanUseEnergy();

    /// <summary>
    /// The old timer and icon go first, so a repeated call leaves one timer ticking, and a bank
    /// that is no longer unlocked ends up hidden.
    /// </summary>
    public void InitializePiggyIcon()
    {
        RemovePiggyIcon();
        if (Manager.Find<PiggyBankManager>() is not { PiggyBankUnlocked: true } piggy)
            return;

        piggyBankIcon.Show(piggy);
        // The block on input set here is lifted when the hub unfreezes, by ShowInterfaceAgain.
        piggyBankIcon.iconButton.AddClickListener(() =>
        {
            States.PiggyBankState.OpenPiggyBankState();
            ToggleInput(false);
        });
        piggy.CheckIfTimeExpired();
        // Tied to the connector, so the ticks end with it even if RemovePiggyIcon is not called.
        piggyTimer = Timers.Every(1, () => piggyBankIcon.Tick(piggy)).AddTo(this);
    }

    /// <summary>
    /// Also works before an icon was set up. The field keeps the disposed timer, and a second
    /// Dispose does nothing by the contract of IDisposable.
    /// </summary>
    public void RemovePiggyIcon()
    {
        piggyTimer?.Dispose();
        piggyBankIcon.Hide();
    }

    void AnimatePlay() => Timers.Every(intervalOfMinigameBump, minigameBtn.Bump).AddTo(this);
}
