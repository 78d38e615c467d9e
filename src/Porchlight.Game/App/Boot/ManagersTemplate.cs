/*
 * Builds the tree of services as a template. GameBoot registers the assembly's templates at the
 * start, and MainScene later loads this one by its path and hands it to UtilScript. The root
 * carries a ManagersContainer, and the services stand below it as children. Most are wrapped by
 * Service, while AudioTemplate and LiveOpsTemplate bring objects they have built themselves. The
 * position in the list is part of the behaviour, so moving an entry changes what is ready when it
 * starts.
 */
namespace Porchlight.App;

/// <summary>Every service of the game, in the order of initialisation.</summary>
public static class ManagersTemplate
{
    /// <summary>
    /// Used by the attribute on Build and by the load in MainScene, so both follow a change made
    /// here.
    /// </summary>
    public const string Path = "Managers";

    /// <summary>
    /// A new service belongs below whatever it reads while starting and above StateMachineManager,
    /// whose screens expect to find it. AudioManager and SoundsManager are given the same mixer
    /// from AudioTemplate, so volumes set through either act on one mixer.
    /// </summary>
    [Template(Path)]
    static SceneObject Build() => new SceneObject("Managers").With(new ManagersContainer()).Containing(
    [
        // The frame. The configuration comes first, since the others read it while they start.
        Service(new ModelManager()),
        Service(new TranslationsManager()).With(new TranslationsSwapperController()),
        Service(new TimeManager()),
        Service(new TotalPlaytimeManager()),
        AudioTemplate.Build(),
        Service(new SoundsManager { mixer = AudioTemplate.Mixer, masterMixerGroup = AudioTemplate.Effects }),
        Service(new ClipsManager()),
        Service(new MixersManager()),
        Service(new FontKeeper()),

        // Interface and analytics.
        Service(new CanvasManager()),
        Service(new PopupStack()),
        Service(new ColorManager()),
        Service(OverlayTemplate.Build()),
        Service(new ToastManager { toastTemplate = Toast.Build(), setAsideTemplate = SetAsideNotice.Build() }),
        Service(new OfflineNotice()),
        Service(new StatsManager()),
        Service(new ErrorsTrackerManager()),

        // The game's own services.
        Service(new CurrencyManager { rewardCircle = RewardCircle.Build(), buyClapps = BuyClapps.Build() }),
        Service(new EnergyManager()),
        Service(new IAPManager()),
        Service(RewardsManager.Build()),
        Service(new WheelOfFortuneManager()),
        Service(new PiggyBankManager()),
        Service(BoosterTemplates.Inventory()),
        Service(new MinigameManager()).With(new MinigameSounds()),
        Service(new PlayerSkillManager()),
        Service(new ChestManager()),
        Service(new DailyManager()),
        Service(new ContentManager()),
        Service(new ParticleManager()),
        Service(GraphicVersions.Build()),
        Service(new LevelManager()),
        Service(new MetagameStateManager()),
        Service(new TutorialManager()),
        Service(new DialogueManager { dialogue = LessonTemplates.Lesson, messages = TalkingHeadTemplate.Messages() }),
        Service(new PlayerDataManager()),
        Service(new LevelDownloadManager()),
        Service(new RoomsDownloaderManager()),
        Service(new FeedbackManager()),
        Service(new RateUsManager()),
        Service(new SocialManager()),
        Service(new GameSocialManager()),
        Service(new AiPlayerManager { config = BotConfig.Load(), configWindow = BotConfigWindow.Build() }),
        LiveOpsTemplate.Build(),
        Service(new LiveOpTournamentManager()),
        Service(new TournamentManager()),
        Service(new TeamChestManager()),
        Service(new OfferpackManager()),

        // Outside services and reminders.
        Service(new AttributionManager()),
        Service(new AppServicesManager()),
        Service(new SocialNetworkManager()),
        Service(new SupportDeskManager()),
        Service(new PushNotificationManager()),
        Service(new RetentionNotificationsManager()),
        Service(new LocalNotificationsManager()),

        // Last, so that every screen finds all services.
        Service(new StateMachineManager { states = StatesTemplate.Build() }),
    ]);

    /// <summary>
    /// Takes the name from the object's runtime type, so a manager that comes out of a Build method
    /// is also named after its own class.
    /// </summary>
    static SceneObject Service(Manager manager) => new SceneObject(manager.GetType().Name).With(manager);
}
