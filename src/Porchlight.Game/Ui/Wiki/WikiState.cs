/*
 * Runs the wiki screen: StartState collects the elements, wires the buttons and opens the Core
 * tab. Each change of tab goes through EnableByType, which picks the unlocked elements, starts a
 * routine that reveals them one after another, and puts the first of them on the card. A press on
 * an element goes straight to SetElement. The fields currentType and activeElement hold what is
 * showing, so that repeated presses do nothing.
 */
namespace Porchlight.Ui;

/// <summary>The handbook of all that the player has met so far, on two tabs.</summary>
public sealed class WikiState : VandrelState<WikiStateConnector>
{
    public float delay = 0.05f;

    List<WikiElement> wikiElements = [];
    WikiElement? activeElement;
    Routine? showAnimation;
    WikiElementType? currentType;

    public override void StartState(StartParameter? startParameter)
    {
        base.StartState(startParameter);
        // Inactive objects must be included, because WikiElement.Build leaves each element
        // inactive.
        wikiElements = connector.wikiElementsParent.FindAllInChildren<WikiElement>(includeInactive: true);
        InitButtons();
        // Cleared so that the call below cannot return early as if the Core tab were already open.
        currentType = null;
        EnableByType(WikiElementType.Core);
    }

    public override void FinishState()
    {
        showAnimation?.Stop();
        base.FinishState();
    }

    public override void Close() => CloseScreen();

    void InitButtons()
    {
        connector.closeButton.AddClickListener(Close);
        connector.coreButton.AddClickListener(() => EnableByType(WikiElementType.Core));
        connector.minigameButton.AddClickListener(() => EnableByType(WikiElementType.Minigame));
        foreach (var element in wikiElements)
            element.button.AddClickListener(() => SetElement(element));
    }

    void EnableByType(WikiElementType type)
    {
        if (type == currentType)
            return;

        currentType = type;
        var (levelsModel, currentLevel) = (Manager.Get<ModelManager>().levels, Manager.Get<MinigameManager>().currentLevel);
        var unlocked = wikiElements.FindAll(element => element.CanBeShownForType(type, levelsModel, currentLevel));
        // The old routine must end first, or it would go on enabling elements of the tab just
        // left.
        showAnimation?.Stop();
        showAnimation = StartRoutine(ShowInTurn(unlocked));

        connector.coreButton.Activate(type == WikiElementType.Core);
        connector.minigameButton.Activate(type == WikiElementType.Minigame);
        connector.scroll.HorizontalPosition = 0;
        SetElement(unlocked.FirstOrDefault());
    }

    /// <summary>
    /// Hides the elements of both tabs, then shows one every delay seconds: with 0.05, the tenth
    /// appears about 0.45 s after the first.
    /// </summary>
    IEnumerator ShowInTurn(List<WikiElement> unlocked)
    {
        wikiElements.ForEach(element => element.Enable(false));
        foreach (var element in unlocked)
        {
            element.Enable(true);
            yield return Wait.Seconds(delay);
        }

        // Runs after the loop, since the loop may have enabled either icon and this has the last
        // word.
        if (currentType == WikiElementType.Core)
            SetTournamentIcons();
    }

    /// <summary>
    /// With the loop on, exactly one icon shows: the tournament's if tournaments are on too,
    /// otherwise the loop's. With the loop off, neither does.
    /// </summary>
    void SetTournamentIcons()
    {
        var misc = Manager.Get<ModelManager>().misc;
        connector.loopIcon.Enable(misc.IsLoopEnabled() && !misc.IsTournamentEnabled());
        connector.tournamentIcon.Enable(misc.IsLoopEnabled() && misc.IsTournamentEnabled());
    }

    /// <summary>
    /// With nothing unlocked on a tab, chosen is null: the choice is forgotten, but the card keeps
    /// its last contents.
    /// </summary>
    void SetElement(WikiElement? chosen)
    {
        if (chosen == activeElement)
            return;

        activeElement = chosen;
        if (chosen is null)
            return;

        wikiElements.ForEach(element => element.Activate(element == chosen));
        connector.wikiCard.SetIcon(chosen.icon.Sprite, chosen.GetName(), chosen.GetDescription(), chosen.subIcon?.Sprite);
    }
}
