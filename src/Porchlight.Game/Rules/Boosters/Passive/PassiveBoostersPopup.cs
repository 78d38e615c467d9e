/*
 * Fills its connector with the offer, the booster tiles and the character, then passes the chosen
 * boosters to the callbacks in startParam. Play only starts the hiding animation; HandOver listens
 * to the animator and removes the state once Hidden is entered. The names of the chosen boosters
 * are saved on cancelling and on handing over, and LastSelection reads them at the next opening.
 */
using Newtonsoft.Json;

namespace Porchlight.States;

/// <summary>Names the next level, and lets the player choose the boosters that it starts with.</summary>
public sealed class PassiveBoostersPopup : VandrelState<PassiveBoostersPopupConnector>
{
    const string SelectionKey = "lastSelectedPassiveBoosters";
    const string TutorialKey = "pass.boost.mult.tut.shown";

    PassiveBoostersPopupParam startParam = new();
    /// <summary>
    /// Set by Play. It tells onAnimationFinish whether the player chose to play, and UnfreezeState
    /// whether to hide again.
    /// </summary>
    bool buttonClicked;
    /// <summary>
    /// Kept so that ShowTrimmings can bring the character back only where it was shown before.
    /// </summary>
    bool showCharacter;

    static MinigameManager Progress => Manager.Get<MinigameManager>();

    /// <summary>
    /// A consumable multiplier wins over the level's own; with no level selected, only the
    /// consumable counts.
    /// </summary>
    static MultiplierType Multiplier => Progress.HasMultiplier() ? MultiplierType.Consumable
        : LevelDesign.selected is { } design && Progress.LevelHasMultiplier(design.name) ? MultiplierType.Level
        : MultiplierType.One;

    List<IBooster> Selection => connector.passiveBoostersContent.GetSelectedBoosters();

    public override void StartState(StartParameter? startParameter)
    {
        if (ControlAssistant.main.Exists())
            ControlAssistant.main.inputEnabled = false;
        base.StartState(startParameter);
        (startParam, buttonClicked) = (startParameter as PassiveBoostersPopupParam ?? new(), false);

        // Read once, so that the hint's place, the connector and the tutorial agree on it.
        var multiplier = Multiplier;
        ShowOffer();
        ShowBoosters(hintIsLower: multiplier != MultiplierType.One);
        ShowCharacter();
        connector.Init(Progress.currentLevel, multiplier, startParam.onCancel is null ? null : Cancel,
            HardIndicator.IsLevelHard() ? MinigameType.Hard : MinigameType.Normal, startParam.isLoop);
        connector.mainButton.AddClickListener(Play);
        connector.Owner.AddStateMachineObserableEnter(HandOver);
        if (multiplier != MultiplierType.One && !PreferencesHelper.GetBool(TutorialKey))
        {
            // Stored before the tutorial is shown, so it appears only once.
            PreferencesHelper.SetBool(TutorialKey, true);
            connector.ShowMultiplierTutorial();
        }
    }

    public override void UnfreezeState()
    {
        base.UnfreezeState();

        // Being covered starts the animator over, which would leave a popup that was on its way out open with a dead button.
        if (buttonClicked)
            connector.animator.SetTrigger(PopupMotion.Hide);
    }

    static string[] LastSelection()
    {
        try
        {
            return JsonConvert.DeserializeObject<string[]>(Preferences.GetString(SelectionKey)) ?? [];
        }
        catch (JsonException)
        {
            // Damaged JSON counts as no selection, so the popup still opens.
            return [];
        }
    }

    void ShowBoosters(bool hintIsLower)
    {
        var boosters = Manager.Get<BoosterManager>();
        // A loop offers all passive boosters whatever the level.
        var enabled = startParam.isLoop ? boosters.listOfPassiveBoosters : boosters.GetEnabledPassiveBoosters(Progress.currentLevel);
        connector.passiveBoostersContent.Init(hintIsLower, enabled, PassiveBoostersPopupParam.selectBoosters, LastSelection(),
            onShopStart: () => ShowTrimmings(false), onShopFinish: () => ShowTrimmings(true));
        // The flag is static, so it is cleared after use and preselects boosters for one opening
        // only.
        PassiveBoostersPopupParam.SetSelectBooster(false);
    }

    // A window over the popup brings its own close button: the popup's own would show through beside it.
    void ShowTrimmings(bool shown)
    {
        // Showing restores only what belongs here: a popup without onCancel, for one, gets no
        // close button back.
        connector.cancelButton.Owner.Active = shown && startParam.onCancel is not null;
        connector.EnableHardElements(shown && connector.isLevelhard);
        connector.characterParent.Active = shown && showCharacter;
    }

    void ShowOffer()
    {
        var offer = Manager.Find<OfferpackManager>()?.GetOfferpackInSlot(QuilletDownloader.advicePackKey);
        connector.hardObjects.Add(offer is null ? connector.spotlightBigger : connector.spotlightSmaller);
        // The offer is tested first because ActivateAdviceDeal may start a deal and store its
        // times, which must not happen with nothing to show.
        if (offer is null || !AdviceDeal.ActivateAdviceDeal())
            return;

        var content = connector.passiveBoostersContent;
        connector.boosterDeal.Owner.Active = true;
        connector.boosterDeal.Init(() =>
        {
            // Ends the deal, which starts its cooldown, before the tiles read their counts again.
            AdviceDeal.End();
            content.UpdateCounters();
        }, offer, SlotType.advice);
    }

    void ShowCharacter()
    {
        showCharacter = startParam.isRetryingLevel && !PassiveBoostersPopupConnector.IsWinstreakVisible();
        connector.characterParent.Active = showCharacter;
        if (showCharacter)
            connector.ShowAnimatedDodiz();
    }

    void Play()
    {
        // Without its listeners, the button cannot start the hiding twice.
        connector.mainButton.RemoveAllListeners();
        buttonClicked = true;
        connector.animator.SetTrigger(PopupMotion.Hide);
    }

    void Cancel()
    {
        // Saved first, so the choice is kept whatever onCancel does with the popup.
        SaveSelection();
        startParam.onCancel?.Invoke();
    }

    void HandOver(AnimatorState entered)
    {
        // The animator's report may come when the connector is gone, and Selection reads from it.
        if (!connector.Exists())
            return;
        // The selection goes out and is saved on each call, whichever state was entered; only
        // Hidden goes on to remove the popup.
        startParam.onBoostersSelected?.Invoke(Selection);
        SaveSelection();
        if (entered.Name != PopupMotion.Hidden)
            return;
        // Removed before the callback, so that whatever it opens does not find this popup still in
        // place.
        StateMachine.RemoveState(this);
        startParam.onAnimationFinish?.Invoke(buttonClicked);
    }

    void SaveSelection() => Preferences.SetString(SelectionKey, JsonConvert.SerializeObject(Selection.Select(booster => booster.Name)));
}
