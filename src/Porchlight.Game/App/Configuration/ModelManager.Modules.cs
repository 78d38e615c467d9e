/*
 * Creates the feature modules of the game's configuration and hands them to the base class as one
 * ordered list. Callers reach a module through its property, while the base class works through
 * the list. A new module therefore needs both a property and a place in the list.
 */
namespace Porchlight.App;

public sealed partial class ModelManager
{
    /// <summary>
    /// Initialisers run before the base constructor's body, so the modules exist whenever the list
    /// is asked for. Each instance lasts as long as the manager and is given new settings, so
    /// callers may hold on to a module but should not hold on to its store.
    /// </summary>
    public TimeBasedRateUsReminderModule timeBasedRateUs { get; } = new();
    public SeeOtherGamesModule sog { get; } = new();
    public AdsFreeModule adsFree { get; } = new();
    public IOSAppURLModule iOSAppURL { get; } = new();
    /// <summary>
    /// The order of these properties has no effect on which declaration wins: this one stands fifth
    /// here but third from last in the list.
    /// </summary>
    public GlobalBannerModule globalBanner { get; } = new();
    public CurrencyModel currency { get; } = new();
    public EnergyModel energy { get; } = new();
    public MinigameModel minigame { get; } = new();
    public IAPModel iap { get; } = new();
    public LevelsModel levels { get; } = new();
    public ChestModel chest { get; } = new();
    public PlayerSkillModel skill { get; } = new();
    public PassiveBoostersModel passiveBoosters { get; } = new();
    public RateUsModel rateUs { get; } = new();
    public OfferpackModel offerpacks { get; } = new();
    public EventModel events { get; } = new();
    public DownloadModel download { get; } = new();
    public ItemModel items { get; } = new();
    public DioramasModel dioramas { get; } = new();
    public SocialModel social { get; } = new();
    public RoomsModel rooms { get; } = new();
    public TaskRewardModel taskReward { get; } = new();
    public MiscModel misc { get; } = new();
    public DailyModel daily { get; } = new();
    public BackgroundImageModel backgroundImage { get; } = new();

    // Modules declare their keys and hear of a download in this order; of two declarations of a key, the later wins.
    protected override List<ModelModule> ConstructModelModules() =>
    [
        timeBasedRateUs,
        sog,
        adsFree,
        iOSAppURL,
        currency,
        energy,
        items,
        minigame,
        iap,
        levels,
        chest,
        skill,
        passiveBoosters,
        rateUs,
        dioramas,
        offerpacks,
        events,
        download,
        social,
        rooms,
        misc,
        daily,
        globalBanner,
        backgroundImage,
        taskReward,
    ];
}
