/*
 * Holds the parts of the win screen that the MinigameWin state and the screen's animation share.
 * MinigameWinTemplate fills it in, and MinigameWin.StartState calls Dress, which picks the look,
 * sets the animator's flags and remembers isHard and isMultiplier. The clips in WinMotion later
 * call back into OnMultiplierShown and OnSuperstarAwarded, which read those two fields, so Dress
 * has to run before they play.
 */
namespace Porchlight.States;

/// <summary>The widgets of <see cref="MinigameWin"/>, and what its animation calls.</summary>
public sealed class MinigameWinConnector : UIConnector
{
    /// <summary>
    /// These names tie the screen together: WinMotion names its clips by them, and MinigameWin
    /// compares them with the animator's state to decide what a tap does and when the rewards start
    /// to count.
    /// </summary>
    public const string IntroState = "MinigameLevelCompletedStart";
    public const string MainState = "MinigameLevelCompleted";
    public const string TournamentState = "TournamentLevelWonAnimation";

    /// <summary>The screen has played out and shows its continue sign.</summary>
    public const string FinishedState = "Finished";
    public const string SkipTrigger = "skip";
    public const string SuperstarFlag = "SuperStar";
    public const string HardFlag = "HardLevel";
    public const string TournamentFlag = "TournamentCup";
    public const string MultiplierTrigger = "multiplier.shown";

    public required Button button;
    public required Animator animator;
    public required Animator rewardsAnimator;
    public required ClapperBar clapper;

    /// <summary>Says, in place of the prizes, that a win outside the player's progress is not paid.</summary>
    public required SceneObject unpaid;
    public required SceneObject[] normal;
    public required SceneObject[] hard;
    public required SceneObject coin;
    public required SceneObject diamond;
    public required Label coinText;
    public required Label diamondText;
    public required MultiplierCascade multipliers;
    public required SceneObject placeToSpawnLiveOps;
    public required SceneObject leftFigure;
    public required SceneObject rightFigure;
    public StreamCoinFx? coinsFx;
    public StreamCoinFx? diamondsFx;
    public StreamCoinFx? diamondsMultiplierFx;

    public AudioClip normalCompleted = AudioClip.Load("sounds/reward_fanfare_01");
    public AudioClip hardCompleted = AudioClip.Load("sounds/hard_completed_01");
    public AudioClip normalSuperstar = AudioClip.Load("sounds/star_02");
    public AudioClip hardSuperstar = AudioClip.Load("sounds/star_03");
    public AudioClip currencyLoop = AudioClip.Load("sounds/currency_loop");
    public AudioClip superstarLoop = AudioClip.Load("sounds/superstar_loop");
    public AudioClip currencyEnd = AudioClip.Load("sounds/coin_01");
    public AudioClip superstarEnd = AudioClip.Load("sounds/diamond_01");

    /// <summary>
    /// MinigameWin adds a handler here for a live event whose reward can be claimed on this screen.
    /// Handlers run in the order they were added, when the finish clip starts.
    /// </summary>
    public Action? onWinAnimationFinish;

    bool isHard;
    bool isMultiplier;

    /// <summary>Chooses the variant of the screen.</summary>
    public void Dress(MinigameWinParameter win)
    {
        (isHard, isMultiplier) = (win.minigameType == MinigameType.Hard, MultiplierCascade.IsMultiplierEnabled(win.multiplierType));
        Array.ForEach(normal, decoration => decoration.Active = !isHard);
        Array.ForEach(hard, decoration => decoration.Active = isHard);
        // A prize that pays nothing is left out rather than shown as a zero; a win outside the campaign, as a level file's, pays
        // nothing at all, and says so where the prizes and the superstar's meter would stand.
        coin.Active = coinText.Owner.Active = win.levelReward.soft > 0;
        diamond.Active = diamondText.Owner.Active = win.levelReward.hard > 0;
        unpaid.Active = win.unpaid;

        clapper.Owner.Active = !win.isTournamentLevel && !win.unpaid;
        // A cup win clears the other two flags, since its route has no superstar. A hard cup level
        // with a full meter gives TournamentCup true, SuperStar false and HardLevel false, while
        // isHard stays true and keeps the hard panel.
        animator.SetBool(TournamentFlag, win.isTournamentLevel);
        animator.SetBool(SuperstarFlag, !win.isTournamentLevel && win.isClapperAwarded);
        animator.SetBool(HardFlag, !win.isTournamentLevel && isHard);
    }

    public void ShowAnimatedDodiz() =>
        AssetBundleManager.instance.GetAssetBundle(Manager.Get<ModelManager>().download.GetCharacterAssetBundleName("dodiz"), 0, ShowDodiz);

    public void StreamCoins() => Stream(coinsFx, coin);

    public void StreamDiamonds() => Stream(diamondsFx, diamond);

    public void AnimateMultiplierDiamonds() => Stream(diamondsMultiplierFx, diamond);

    public void OnSuperstarAwarded() => Manager.Get<AudioManager>().Play(isHard ? hardSuperstar : normalSuperstar);

    /// <summary>
    /// Called by the main clip at 0.5 seconds and by MinigameWin.Skip. Neither checks for a
    /// multiplier first, so the test is made here.
    /// </summary>
    public void OnMultiplierShown()
    {
        if (!isMultiplier)
            return;

        rewardsAnimator.SetTrigger(MultiplierTrigger);
        AnimateMultiplierDiamonds();
    }

    public void WinAnimationFinish() => onWinAnimationFinish?.Invoke();

    static void Stream(StreamCoinFx? stream, SceneObject icon) =>
        stream?.Init(null, 0, icon, (_, end) => PositionKeeper.AddPositionKeeper(icon, end));

    void ShowDodiz(Bundle bundle)
    {
        // The bundle may come after the screen is gone. If it lacks the figure, the picture from
        // the template stays.
        if (!this.Exists() || bundle.LoadAsset<SceneObject>("dodiz_joy") is not { } figure)
            return;

        // Removed only once the replacement is in hand. The template gives RightFigure a single
        // child, so index 0 is that picture; another child placed before it would be destroyed
        // instead.
        rightFigure.Children[0].Destroy();
        figure.Clone(rightFigure);
    }
}
