namespace Porchlight.States;

// Which level comes next, and the questions that are asked before it.
public sealed partial class RoomGameplay
{
    public DesignData currentDesignData;
    public List<IBooster> selectedPassiveBoosters = [];

    /// <summary>From the moment a level is decided on until its transition covers the screen.</summary>
    public bool isMinigameStarting;

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    /// <summary>Also makes that level the selected one.</summary>
    public DesignData GetCurrentDesignData()
    {
        DeleteLevelAttemptsIfLoopStateChanged();
        var isLoop = Progress.IsTooHigh() || isTournamentWindowOpen;
        if (isLoop && !Model.misc.IsLoopEnabled())
            return default;
        if ((isLoop ? Progress.GetLoopDesign() : Progress.GetDesign()) is not { } design)
            return default;

        LevelDesign.selected = design;
        return new(Model.levels.GetMinigameType(design.name.ToUpperInvariant()), isLoop, design);
    }

    /// <summary>Looks up the next level and shows it on the play button. Answers false when there is none.</summary>
    public bool RefreshNextLevel()
    {
        currentDesignData = GetCurrentDesignData();
        if (currentDesignData is not (var isHard, var isLoop, { } design))
            return false;

        connector.minigameBtn.UpdateData(design.number, isHard, isLoop);
        return true;
    }

    // Between the press of play and the server's list of the campaign, after which the level is chosen.
    bool isAskingCampaign;

    public void StartMinigame()
    {
        if (isAskingCampaign)
            return;

        isAskingCampaign = true;
        if (Manager.Find<LevelDownloadManager>() is { } downloads)
            downloads.AskCampaignThen(ChooseLevel);
        else
            ChooseLevel();

        // A press that the player has gone on from, into another screen or a level entered otherwise, starts nothing.
        void ChooseLevel()
        {
            isAskingCampaign = false;
            if (connector.Exists() && !IsDeparting && StateMachine.IsCurrentStateA<RoomGameplay>())
                StartChosenLevel();
        }
    }

    void StartChosenLevel()
    {
        Progress.CheckIfLevelMapDirty();
        if (!RefreshNextLevel())
        {
            metagameUIController.GameEndScreen();
            return;
        }

        Audio.Play(connector.goToMinigameClickAudio);
        Progress.BreakWinstreakOnGameExit();
        selectedPassiveBoosters = [];
        if (!int.TryParse(Model.minigame.GetPassiveBoosterEnableLevel(), out var firstLevel) || Progress.currentLevel >= firstLevel)
            PushPassiveBoostersPopup();
        else
            PlayNextLevel();
    }

    public void PushPassiveBoostersPopup()
    {
        VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.PASSIVE_BOOSTER_WINDOW_SHOW);
        StateMachine.PushState<PassiveBoostersPopup>(new PassiveBoostersPopupParam
        {
            isLoop = currentDesignData.isLoop,
            onBoostersSelected = OnBoosterSelected,
            onCancel = static () =>
            {
                VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.CANCELED_PASSIVE_BOOSTERS);
                StateMachine.RemoveState<PassiveBoostersPopup>();
            },
            onAnimationFinish = _ =>
            {
                VandrelFunnel.get.RaiseFunnelEvent(VandrelFunnelType.PLAY_CLICKED_PASSIVE_BOOSTERS);
                OnInitialWindowHide();
                PlayNextLevel();
            },
        });
    }

    public void OnBoosterSelected(List<IBooster> boosters) => selectedPassiveBoosters = boosters;

    public void OnInitialWindowHide() => BoardCameras.Raise();

    public void OnAddEnergySucces()
    {
        Manager.Get<EnergyManager>().AddEnergy();
        StartMinigame();
    }

    /// <summary>Makes the first of each common effect while the screen is covered.</summary>
    public void PrewarmEffects()
    {
        var pools = EffectPools.get;
        IEffect[] prewarmEffects = [Bursts.Chip, Bursts.Twinkle, BlastEffects.Bomb, BlastEffects.Line, BlastEffects.Plus];
        foreach (var effect in prewarmEffects.Where(effect => !pools.HasEffect(effect)))
            pools.ReturnEffect(pools.GetEffect(effect));
    }

    /// <summary>Starts the bot's next level: the level of the current number itself, or its variant where one is due.</summary>
    public void BotHandle()
    {
        if (IsDeparting)
            return;

        RefreshNextLevel();
        var bot = Manager.Get<AiPlayerManager>();
        bot.PlayLevel(this, bot.config.ignoreVariants ? Progress.GetDesignAt(Progress.currentLevel) : Progress.GetDesign());
    }

    static void DeleteLevelAttemptsIfLoopStateChanged()
    {
        if (PreferencesHelper.GetBool(MinigameManager.WAS_LAST_LEVEL_LOOP) != Progress.IsTooHigh())
            Progress.ResetFailAttempts();
    }

    void PlayNextLevel() => metagameMatchThreeController.StartMinigame(currentDesignData.design!, ai: false, betterAi: false);

    void OfferNextLevel()
    {
        var (isHard, isLoop, design) = currentDesignData;
        Action play = metagameMatchThreeController.TryToStartMinigame;
        connector.Init(play, ExplainCoins, design?.number ?? Progress.currentLevel, isHard, isLoop);
        if (design is null)
        {
            metagameUIController.GameEndScreen();
            return;
        }

        ShowWheelOfFortune();
        metagameUIController.ShowPiggyBankElements();
        metagameTournamentController.CheckTournament();
        DownloadNextRoom();
        metagameMatchThreeController.CheckIfFirstWinDuringTournamentLiveOp();

        void ExplainCoins() => StateMachine.PushState<SoftCurrencyHelpState>(new SoftCurrencyHelpParameter { onPlay = play });
    }
}
