/*
 * Decides what follows once the moves are used up. OnNoMoves marks the rule as waiting; a test bot
 * gets its moves at once, while a player's offer is held until the screen can show it. Accepting
 * runs the extra moves booster, and refusing leads either to a second offer or to the retry popup.
 */
namespace Porchlight.States;

// When the moves run out, the rule waits while more are on offer.
public sealed partial class Minigame
{
    public void OnNoMoves()
    {
        minigameManager.waitingForNoMoreMoves = true;
        Log.Info("Fail: no moves");
        if (IsAI())
            AddMoves();
        else
            Hold(OfferMoves);
    }

    void AddMoves()
    {
        for (var i = 0; i < Model.buyMovementMoves; i++)
            Session.AddMove();
        // Cleared only after the moves are in, so the wait ends with moves to play.
        minigameManager.waitingForNoMoreMoves = false;
        RaiseBoard();
        connector.clapper.FreezePoints();
    }

    void OfferMoves()
    {
        // The lesson's line and teacher were drawn over the offer and its button.
        EndLesson();
        Log.Info($"boughtMovesCounter:{boughtMovesCounter} {Model.buyMovementTimes}");
        if (boughtMovesCounter < Model.buyMovementTimes)
            ShowOutOfMovesWindow(design, boughtMovesCounter);
        else
            ShowFailWindow(OutOfMovesReason, design);
    }

    void ShowOutOfMovesWindow(LevelDesign offered, int timesBought) =>
        contentManager.ShowOutOfMoves(AtStartOutOfMoves, OnOutOfMovesSuccess, OnFailBuyMoves, offered, timesBought);

    void AtStartOutOfMoves() => audioManager.Play(lose);

    void OnOutOfMovesSuccess()
    {
        // First throws if no passive booster has that name, so the booster must be in the list
        // before moves are offered.
        Manager.Get<BoosterManager>().listOfPassiveBoosters.First(booster => booster.Owner.Name == nameof(ExtraMovesBooster)).RunBooster();
        // The counter is read before it is raised: the first purchase brings no bonus chips, the
        // second brings them without lightning, the third and later ones with it.
        if (boughtMovesCounter > 0)
            Rule.StartRoutine(new BonusChips(Rule).Run(withLightning: boughtMovesCounter > 1));
        boughtMovesCounter++;
        CloseMovesOffer();
    }

    void OnFailBuyMoves()
    {
        PopWindow();
        var possible = Session.GetPossibleLiveOps();
        // The second offer is made only if the player has something to lose: possible live event
        // gains, a multiplier, or an active live event with this behaviour.
        if (possible.Count > 0 || HasMultiplier || Manager.Find<LiveOpsManager>()?.IsAnyLiveOpOfTypeActive<IDontGiveUpBehaviour>() is true)
        {
            contentManager.ShowDontGiveUp(possible, AtStartOutOfMoves, OnOutOfMovesSuccess, GiveUp, boughtMovesCounter,
                GetLevelReward(movesLeft: 0), startParam.multiplierType);
            return;
        }

        SendFailStat(OutOfMovesReason);
        PushRetryState();
    }

    void GiveUp()
    {
        SendFailStat(OutOfMovesReason);
        SendUnfinishedGoalsStat();
        PopWindow();
        PushRetryState();
    }
}
