using R3;

namespace Porchlight.Rules;

public sealed partial class MatchThreeSwapRule
{
    const float OpeningSeconds = 1;

    public bool isInitialCameraSlidingComplete;

    /// <summary>
    /// A screen stands over the level, such as the notice of playing offline that opened as the level began. The goals wait to be
    /// shown until the player can see them.
    /// </summary>
    public bool isCovered;

    static SessionInfo Session => SessionInfo.current;

    /// <summary>The whole life of a level, from building the board to removing it.</summary>
    public IEnumerator _Session()
    {
        PrepareSession();
        if (Session.currentSublevelIndex == 0)
            yield return StartRoutine(FieldAssistant.main.CreateField());
        AnnounceLevel();

        yield return Wait.RealSeconds(OpeningSeconds);
        yield return SlideOverSublevels();
        while (isCovered)
            yield return null;
        yield return Goals.WaitForGoalsShown();
        HandOverToPlayer();

        yield return RunPipelines();
        Session.isPlaying = false;
        FieldAssistant.main.RemoveField();
        StateMachine.mode = PlayingMode.NA;
    }

    public void StartPassiveBoostersRoutine()
    {
        Input.DisableControl();
        StartRoutine(RunPassiveBoosters());
    }

    public IEnumerator RunPassiveBoosters()
    {
        if (passiveBoosters is [_, ..] boosters)
        {
            Hints.ClearHighlight();
            // The choice may be older than the count: a retry's popup can open while the attempt before is still spending its own.
            // A booster that the player no longer holds does not act, and no use of it is reported.
            foreach (var booster in boosters.Where(booster => Manager.Get<BoosterManager>().CanUseBooster(booster.Name)))
                yield return StartRoutine(BoosterAssistant.main.RunInstant(booster, free: false));
        }

        Input.EnableControl();
    }

    /// <summary>Announces that the moves have run out, and lasts as long as more are on offer.</summary>
    public IEnumerator NoMoreMoves()
    {
        RiseNoMoves();
        while (Manager.Find<MinigameManager>() is { waitingForNoMoreMoves: true })
            yield return null;
    }

    static bool IsSublevelDone()
    {
        var goals = Session.currentSublevelGoals;
        return goals.TrueForAll(static goal => goal.IsComplete())
            && (!goals.Exists(static goal => goal is IngredientsGoal) || MultiLevel.IsMultilevelIngredientGoalComplete());
    }

    void PrepareSession()
    {
        Input.DisableControl();
        currentDesign = LevelDesign.selected;
        reactions = Reaction.GetReactions();
        Session.movesEvent.Subscribe(moves => eachMoveReaction = moves + 1);

        Slot.hitCounter = 0;
        RocketChip.activeRocketCounter = 0;
        RocketChip.stack.Clear();
        MatchThreeSwapping.lastSwaped.Clear();
    }

    void AnnounceLevel()
    {
        Project.onLevelCreate.Raise();
        Session.DeepIndexUpdate(force: true);
        Project.onLevelStart.Raise();
        if (LevelDesign.selected.IsMultiLevel)
            Session.SetSublevelGoals();
        StateMachine.mode = PlayingMode.Wait;
    }

    IEnumerator SlideOverSublevels()
    {
        if (LevelDesign.selected.IsMultiLevel)
        {
            Slot.UpdateSublevelSlots();
            MultiLevel.InitialCameraSlide_Auto(() => isInitialCameraSlidingComplete = true);
        }
        else
        {
            isInitialCameraSlidingComplete = true;
        }

        yield return Wait.Until(() => isInitialCameraSlidingComplete);
    }

    void HandOverToPlayer()
    {
        if (actionList.Count > 0)
            Dialogues.Initialize();
        if (!passiveBoostersAfterDialogue)
            StartPassiveBoostersRoutine();
        RaiseFieldReady();
        Session.isPlaying = true;
    }

    IEnumerator RunPipelines()
    {
        var hasSublevels = LevelDesign.selected.IsMultiLevel;
        StateMachine.mode = PlayingMode.Shuffle;
        var pipeline = StateMachine.SessionPipeline(PlayingMode.Shuffle);
        while (pipeline.MoveNext())
        {
            if (hasSublevels && !Session.IsMultiLevelWon() && IsSublevelDone())
                MultiLevel.OnSublevelWon?.Invoke();

            yield return pipeline.Current;
            if (pipeline.Current is PlayingMode next)
            {
                StateMachine.mode = next;
                Project.onPlayingModeChanged.Raise(next);
                pipeline = StateMachine.SessionPipeline(next);
            }
        }
    }
}
