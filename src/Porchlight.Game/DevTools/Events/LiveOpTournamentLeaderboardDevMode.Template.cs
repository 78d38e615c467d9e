/*
 * Lays out the leaderboard's developer panel in code and hands its controls to the component,
 * whose behaviour lives in the rest of this partial class. Build works in two steps: it first
 * makes the sheet, catching each label, field and button in a local variable, then wraps the sheet
 * and the fold button in a box and assigns those variables to the component. A new control
 * therefore needs both a place in the sheet and a line in the initializer.
 */
using static Porchlight.DevTools.DevKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.DevTools;

public sealed partial class LiveOpTournamentLeaderboardDevMode
{
    /// <summary>
    /// Two facts stand side by side with a gap of 4, so the server options line below spans 2 * 680
    /// + 4 = 1364 to match them.
    /// </summary>
    const float FactWidth = 680;
    /// <summary>
    /// Four actions and three gaps of 14 take 4 * 320 + 3 * 14 = 1322, which fits the sheet's width
    /// of 1440.
    /// </summary>
    const float ActionWidth = 320;

    /// <summary>Lies over the whole leaderboard, with its wrench in the window's lower left corner.</summary>
    public static SceneObject Build()
    {
        // The nine actions fill the four columns as rows of 4, 4 and 1. The CanvasGroup is put on
        // the sheet alone, so fading it leaves the fold button untouched.
        var sheet = Sheet(1440, 780,
            Grid(2, new(FactWidth, LineSize * 1.4f), 4,
                Line("LiveOpId", FactWidth).Out(out Label liveOpId), Line("Cooldown", FactWidth).Out(out Label cooldown),
                Line("BucketId", FactWidth).Out(out Label bucketId), Line("Position", FactWidth).Out(out Label position),
                Line("Target", FactWidth).Out(out Label target), Line("Capacity", FactWidth).Out(out Label capacity)),
            Line("ServerOptions", 2 * FactWidth + 4).Out(out Label serverOptions),
            Row(14,
                Field("PointsToSet", "Points", 240).Out(out TextField pointsToSet), Action("SetPoints", "Set points", 280).Out(out Button set),
                Field("PointsOfWin", "Points of a win", 300).Out(out TextField pointsOfWin),
                Action("SimulateWin", "Simulate win", 280).Out(out Button win)),
            Row(14,
                Field("OtherId", "Another player's id", 560).Out(out TextField otherId), Action("ClearId", "Clear id", 240).Out(out Button clear),
                Action("GetStatus", "Get status", 300).Out(out Button status)),
            Grid(4, new(ActionWidth, ActionHeight), 14,
                Action("AddPlayer", "Random player", ActionWidth).Out(out Button addPlayer),
                Action("ResetAwards", "Reset awards", ActionWidth).Out(out Button resetAwards),
                Action("ResetStart", "Reset start", ActionWidth).Out(out Button resetStart),
                Action("ResetBonus", "Reset bonus", ActionWidth).Out(out Button resetBonus),
                Action("ScoreAnimation", "Score animation", ActionWidth).Out(out Button scoreAnimation),
                Action("ScrollToMe", "Scroll to me", ActionWidth).Out(out Button scroll),
                Action("DeletePrefs", "Forget this event", ActionWidth).Out(out Button deletePrefs),
                Action("DeleteBuckets", "Delete buckets", ActionWidth, endsTheGame: true).Out(out Button deleteBuckets),
                Action("DeleteEvents", "Delete all events", ActionWidth, endsTheGame: true).Out(out Button deleteEvents)))
            .With(new CanvasGroup()).Out(out CanvasGroup fade);

        // The fold button is a sibling of the sheet, so it can stay in view to bring a hidden
        // sheet back; that is also why both are listed for ActivateWhenDeveloper. Half the sheet
        // is 720 by 390, which puts -700, -392 at its lower left corner.
        return Box("DevMode", sheet, Fold("ShowHide").At(-700, -392).Out(out Button showHide))
            .With(new ActivateWhenDeveloper { objects = [sheet, showHide.Owner] })
            .With(new LiveOpTournamentLeaderboardDevMode
            {
                liveOpId = liveOpId,
                playerBucketId = bucketId,
                target = target,
                updateCooldown = cooldown,
                serverOptionsLabel = serverOptions,
                lastRecordedPosition = position,
                bucketCapacity = capacity,
                getPlayerBucketStatus = status,
                setPoints = set,
                simulateWin = win,
                addRandomPlayer = addPlayer,
                resetAwardAssignment = resetAwards,
                deleteAllBucketData = deleteBuckets,
                clearOtherId = clear,
                resetLiveOpStartWindow = resetStart,
                resetInfeBonus = resetBonus,
                forceScoringPointsAnim = scoreAnimation,
                scrollToMe = scroll,
                deleteAllPrefsForThisLiveOp = deletePrefs,
                deleteAllLiveOpsConfigData = deleteEvents,
                showHideDevMode = showHide,
                pointsToSet = pointsToSet,
                pointsToAddOnWin = pointsOfWin,
                otherIdInput = otherId,
                canvasGroup = fade,
            });
    }
}
