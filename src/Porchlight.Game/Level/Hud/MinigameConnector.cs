using R3;

namespace Porchlight.States;

/// <summary>Everything around the board while a level is played.</summary>
public sealed partial class MinigameConnector : UIConnector
{
    public required MinigameStatusPanel statusPanel;
    public required ClapperBar clapper;
    public required ZuduRired mascot;
    public required MinigameBackground minigameBackground;
    public required MinigameStatCollector minigameStatCollector;
    public required Button quitMinigameBtn;
    public required AudioClip startJingle;
    public required SceneObject tapToSkipObj;

    Minigame minigame = null!;
    SceneObject? tapToSkipInstance;
    Action? skipEndAction;

    public bool tapToSkipCreated { get; private set; }

    public void Init(string name, Minigame state, List<IBooster> boosters, Action quit, Action skipEnd, Action winCheat,
        Action addMovesCheat, Action<AnimatorState> onBlende)
    {
        (minigame, skipEndAction) = (state, skipEnd);
        quitMinigameBtn.AddClickListener(() =>
        {
            if (!state.hasSucceeded)
                quit();
        });
        InitDeveloperControls(name, quit, winCheat, addMovesCheat);
        InitBoosterBar(name, boosters);

        Owner.Require<Animator>().SetTrigger(PopupMotion.Show);
        Owner.AddStateMachineObserableEnter(onBlende);
    }

    // A lesson holds the board as it needs it, which the question whether to leave would undo; so the button waits, greyed, until the
    // lesson has finished. It did nothing, looking as it always does.
    protected override void OnUpdate()
    {
        if (quitMinigameBtn.Interactable == Dialogue.isDialogActive)
            quitMinigameBtn.Interactable = !Dialogue.isDialogActive;
    }

    /// <summary>Slides everything but the background away, for good.</summary>
    public void Hide() => Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);

    public void FollowScore(MatchThreeSwapRule rule, int requiredPoints)
    {
        clapper.Init(rule, requiredPoints);
        rule.onClapperValueRaisedEvent.Subscribe(_ => currentPoints.Text = $"{clapper.GetCurrentPoints()}").AddTo(this);
    }

    /// <summary>Safe to call from a combo banner that has outlived the screen.</summary>
    public void CheerScoreMeter()
    {
        if (clapper.Exists())
            clapper.PlayAnimation();
    }

    public void CreateTapToSkip()
    {
        if (tapToSkipCreated || !Minigame.allowToWin)
            return;

        tapToSkipCreated = true;
        tapToSkipInstance = tapToSkipObj.Clone(Owner);
        tapToSkipInstance.Require<Button>().AddClickListener(skipEndAction);
        quitMinigameBtn.Owner.Active = false;
    }

    public void DestroyTapToSkip() => tapToSkipInstance?.Destroy();
}
