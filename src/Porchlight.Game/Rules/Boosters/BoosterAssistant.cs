using R3;

namespace Porchlight.Rules;

/// <summary>Plays one use of a booster: makes it, lets it choose and act, and then spends and announces it.</summary>
public sealed class BoosterAssistant : SceneAssistant<BoosterAssistant>
{
    /// <summary>Set while a booster that the player started is choosing or acting; the board then takes no moves.</summary>
    public PlayingMode? boosterMode;

    /// <summary>The cross booster whose strikes are, or last were, in flight.</summary>
    public CrossBooster? currentBooster;
    readonly Subject<string> onBoosterFinish = new();
    readonly Subject<string> onBoosterStartPlaying = new();

    public IBooster? currentLogic { get; private set; }

    public Observable<string> onBoosterFinishEvent => onBoosterFinish;

    public Observable<string> onBoosterStartPlayingEvent => onBoosterStartPlaying;

    public static void SendBoosterUseStat(string boosterName)
    {
        if (Manager.Get<StateMachineManager>().currentState is not States.Minigame screen
            || Manager.Find<StatsManager>()?.currentMinigameId is not { } id)
            return;

        var level = screen.GetStatInfo();
        MatchStatSender.Instance.BoosterUse(
            level.roomName, level.designName, level.desingNumber, level.movesMax, level.movesCurrent, level.adShown, boosterName, id);
    }

    /// <summary>A use that the player starts and aims. Only a booster with a target is spent this way.</summary>
    public IEnumerator Run(IBooster template)
    {
        boosterMode = PlayingMode.Booster;
        var booster = Create(template);
        yield return booster.StartRoutine(booster.SelectTargetLogic());
        if (currentLogic != booster)
            yield break;

        boosterMode = null;
        if (booster is IMultipleUseBooster { IsCanceled: true })
        {
            // A use that the player put away costs nothing, and the log says so.
            if (!Dialogue.isDialogActive)
                Log.Info("added booster");
        }
        else if (booster is IMultipleUseBooster)
            Finish(booster.Name);

        currentLogic = null;
    }

    /// <summary>A use without any choice, as at the start of a level.</summary>
    public IEnumerator RunInstant(IBooster template, bool free)
    {
        var booster = Create(template);
        yield return booster.StartRoutine(booster.Run());
        if (currentLogic != booster)
            yield break;

        currentLogic = null;
        if (free)
            RiseBoosterFinish(booster.Name);
        else
            Finish(booster.Name);
    }

    public void Cancel() => (currentLogic as IMultipleUseBooster)?.Cancel();

    public string GetCurrentBoosterName() => currentLogic?.Name ?? "";

    public void RiseBoosterFinish(string boosterName) => onBoosterFinish.OnNext(boosterName);

    public void RiseBoosterStartPlaying(string boosterName) => onBoosterStartPlaying.OnNext(boosterName);

    /// <summary>Drops a booster that is removed with its board, so that it cannot lock the next level.</summary>
    internal void Forget(IBooster booster)
    {
        if (currentBooster == booster)
            currentBooster = null;
        if (currentLogic == booster)
            (currentLogic, boosterMode) = (null, null);
    }

    IBooster Create(IBooster template)
    {
        currentLogic = Content.Emit(template);
        FieldAssistant.main.PutOnBoard(currentLogic.Owner);
        return currentLogic;
    }

    void Finish(string boosterName)
    {
        if (!Dialogue.isDialogActive)
            Manager.Get<BoosterManager>().UseBooster(boosterName);
        SendBoosterUseStat(boosterName);
        RiseBoosterFinish(boosterName);
    }
}
