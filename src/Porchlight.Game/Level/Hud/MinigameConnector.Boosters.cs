/*
 * Runs the booster bar from setup to use. InitBoosterBar stores the boosters and has to come
 * before CreateBoosterButtons, which clones a button for each. The first click on a button arms
 * its booster or opens the shop, and a second one puts it away. Arming dims the screen and parks
 * the other buttons under beforeBlende; cancelling and the finish event both end in Disarm, which
 * undoes this. The armed name and the button's clicked flag change together.
 */
using R3;

namespace Porchlight.States;

// While a booster waits for its target, the screen is dimmed and the other buttons are moved under the dimming.
public sealed partial class MinigameConnector
{
    const float TransplantSeconds = 3;
    const float DimAlpha = 0.9f;
    const float DimSeconds = 0.3f;

    public required SceneObject boosterView;
    public required SceneObject boosterTextView;
    public required SceneObject boosterCounters;
    public required SceneObject beforeBlende;
    public required Image boosterBG;
    public required BoosterCounterButton boosterButton;

    readonly List<BoosterCounterButton> counterButtons = [];
    readonly Dictionary<string, BoosterCounterButton> boosterCounterButtons = [];
    readonly Subject<string> boosterClicked = new();
    List<IBooster> boostersActive = [];
    string currentBoosterCounter = "";
    string? taughtBooster;
    bool boosterHighlight;
    bool textsTransplated;
    Action? onTextsTransplated;

    public Observable<string> boosterClickEvent => boosterClicked;

    static BoosterManager Boosters => Manager.Get<BoosterManager>();

    public void CreateBoosterButtons(int levelNumber)
    {
        foreach (var booster in boostersActive)
        {
            var button = boosterCounterButtons[booster.Owner.Name] = boosterButton.CloneOwner(boosterView);
            counterButtons.Add(button);
            button.Init(booster.Owner.Name, booster.icon, () => OnBoosterButton(levelNumber, booster, button));
        }
    }

    /// <summary>Has one button draw the eye when the moves run low, once in a level.</summary>
    public void SubscribeHighlights() => SessionInfo.current.movesEvent.Subscribe(moves =>
    {
        // The flag is set at the first low count even if there is no button to bounce, so later
        // moves do nothing here.
        if (boosterHighlight || !MinigameStatusPanel.IsRunningLow(moves))
            return;

        boosterHighlight = true;
        if (counterButtons.Count > 0)
            SetBounce(Chance.Play.Pick(counterButtons), true);
    }).AddTo(minigame.disposableObject ?? Owner);

    public void UpdateCounterNumbers() => counterButtons.ForEach(button => button.UpdateText());

    /// <summary>Leaves only one button to be clicked, for a tutorial.</summary>
    public void HighlightBooster(string boosterName)
    {
        // A request that comes before the labels have moved waits for TransplantTexts, and a later
        // request replaces it.
        if (textsTransplated)
            Highlight(boosterName);
        onTextsTransplated = () => Highlight(boosterName);
    }

    static void SetBounce(BoosterCounterButton button, bool bounces) =>
        button.Owner.FindInChildren<Animator>()?.SetBool(BoosterCounterButton.BounceFlag, bounces);

    /// <summary>
    /// A button's body, badge and count can hang under three different parents, so they have to be
    /// moved together.
    /// </summary>
    static void Reparent(BoosterCounterButton button, SceneObject body, SceneObject badge, SceneObject count)
    {
        button.Owner.SetParent(body);
        button.counters.SetParent(badge);
        button.counterHolder.SetParent(count);
    }

    void InitBoosterBar(string levelName, List<IBooster> boosters)
    {
        boostersActive = boosters;
        BoosterAssistant.main.onBoosterFinishEvent.Subscribe(_ => OnBoosterFinished()).AddTo(this);
        Timers.After(TransplantSeconds, TransplantTexts).AddTo(this);

        // The taught booster's infinity lasts as long as its lesson; then its own count shows again.
        if (BoosterManager.GetTutorialBoosterName(Dialogue.GetActionList(levelName)) is { Length: > 0 })
        {
            Dialogue.onDialogFinish += OnLessonOver;
            // The handler removes itself after the first dialogue that ends; this covers a
            // connector that is destroyed before then.
            Disposable.Create(() => Dialogue.onDialogFinish -= OnLessonOver).AddTo(this);
        }

        void OnLessonOver()
        {
            Dialogue.onDialogFinish -= OnLessonOver;
            UpdateCounterNumbers();
        }
    }

    void TransplantTexts()
    {
        textsTransplated = true;
        // Buttons parked under beforeBlende keep their labels with them for now; ReturnButtons
        // gives those the same parents later.
        foreach (var button in counterButtons.Where(button => button.Owner.Parent == boosterView))
        {
            button.counterHolder.SetParent(boosterTextView);
            button.counters.SetParent(boosterCounters);
        }

        onTextsTransplated?.Invoke();
    }

    void Highlight(string boosterName)
    {
        if (!boosterCounterButtons.TryGetValue(boosterName, out var button))
            return;

        // The lesson needs a booster to use, so a player who has none is given one.
        if (Boosters.GetBoosterCount(boosterName) == 0)
            Boosters.AddBooster(boosterName, 1, Report.Never);
        taughtBooster = boosterName;
        // All buttons are locked first and the taught one is then released; the other order would
        // lock it as well.
        EnableButtons(false);
        button.button.Interactable = true;
        Manager.Find<OverlayManager>()?.Select(button.Owner);
    }

    void OnBoosterButton(int levelNumber, IBooster booster, BoosterCounterButton button)
    {
        counterButtons.ForEach(each => SetBounce(each, false));
        // While another booster runs, a click only stops the bouncing.
        if (BoosterAssistant.main.GetCurrentBoosterName() is { Length: > 0 } running && running != booster.Owner.Name)
            return;

        if (!button.clicked)
            Click(levelNumber, booster, button);
        else if (!Dialogue.isDialogActive)
            Cancel(button);
    }

    // A booster cannot be put away during a lesson, so one that was armed out of turn would leave the player stuck.
    bool LessonAllows(int levelNumber, IBooster booster) =>
        Dialogue.CanUseBooster() || (Boosters.IsTutorialLevel(levelNumber) && booster.Owner.Name == taughtBooster);

    void Click(int levelNumber, IBooster booster, BoosterCounterButton button)
    {
        if (!SessionInfo.current.rule.Input.IsControlEnabled() || !LessonAllows(levelNumber, booster))
            return;

        // The click is announced before the stock is checked, so subscribers also hear of clicks
        // that lead to the shop.
        boosterClicked.OnNext(booster.Owner.Name);
        if (Boosters.CanUseBooster(booster.Owner.Name))
            Arm(booster.Owner.Name, button);
        else if (!Dialogue.isDialogActive)
            OpenBoosterShop(booster, button);
    }

    void Arm(string boosterName, BoosterCounterButton button)
    {
        (currentBoosterCounter, button.clicked) = (boosterName, true);
        // The name and flag are already set when the booster starts, so that a finish raised
        // during the start would still find its button.
        HideButtonsBut(button);
        Dim();
        Boosters.TryToRunBooster(boosterName);
    }

    void Cancel(BoosterCounterButton button)
    {
        // Outside the Click control mode the booster stays armed and the screen stays dimmed.
        if (ControlAssistant.main.GetMode() != ControlAssistant.ControlMode.Click)
            return;

        Boosters.CancelBooster();
        Disarm(button);
    }

    void OnBoosterFinished()
    {
        // A finish for which no armed button is found changes nothing.
        if (!boosterCounterButtons.TryGetValue(currentBoosterCounter, out var button))
            return;

        taughtBooster = null;
        button.UpdateText();
        // This lifts the lock that a lesson put on the buttons and shows their labels again.
        EnableButtons(true);
        Disarm(button);
    }

    void Disarm(BoosterCounterButton button)
    {
        (currentBoosterCounter, button.clicked) = ("", false);
        Undim();
        ReturnButtons();
    }

    void OpenBoosterShop(IBooster booster, BoosterCounterButton button)
    {
        // The report needs the id of a running game; the shop opens with or without it.
        if (Manager.Find<StatsManager>()?.currentMinigameId is { } id)
        {
            var level = minigame.GetStatInfo();
            MatchStatSender.Instance.OnBoosterBuyWindow(level.roomName, level.designName, booster.Owner.Name, level.movesMax,
                level.movesCurrent, level.adShown, level.desingNumber, id);
        }

        Boosters.CancelBooster();
        Boosters.ShowBoosterShop(booster, button.UpdateText);
    }

    void Dim()
    {
        (boosterBG.Owner.Active, quitMinigameBtn.Owner.Active) = (true, false);
        boosterBG.KillTweens();
        boosterBG.FadeTo(DimAlpha, DimSeconds, Ease.InOutQuad);
    }

    void Undim()
    {
        // A fade still under way is stopped first, or both would drive the same alpha. The
        // backdrop stays active until the new fade ends, and only then does the quit button
        // return, unless tapToSkipCreated is set.
        boosterBG.KillTweens();
        boosterBG.FadeTo(0, DimSeconds, Ease.InOutQuad)
            .Then(() => (boosterBG.Owner.Active, quitMinigameBtn.Owner.Active) = (false, !tapToSkipCreated));
    }

    void HideButtonsBut(BoosterCounterButton armed)
    {
        foreach (var button in counterButtons)
        {
            // The armed button leaves the layout too, so that it keeps its place when its
            // neighbours move away.
            button.layout.IsIgnored = true;
            if (button != armed)
                Reparent(button, beforeBlende, beforeBlende, beforeBlende);
        }
    }

    void ReturnButtons()
    {
        foreach (var button in counterButtons)
        {
            Reparent(button, boosterView, boosterCounters, boosterTextView);
            // Moving each button in turn restores the order of the list, which the armed button,
            // having stayed in boosterView, would otherwise break.
            button.Owner.MoveToFront();
            button.layout.IsIgnored = false;
        }
    }

    void EnableButtons(bool enabled)
    {
        // Disabled buttons also leave the layout, and the label holders are switched for the whole
        // bar at once.
        foreach (var button in counterButtons)
            (button.button.Interactable, button.layout.IsIgnored) = (enabled, !enabled);
        boosterCounters.Active = boosterTextView.Active = enabled;
    }
}
