/*
 * Shows a level's goals in the overlay before play, in live counters, and in the offer and loss
 * panels. All scenes use one board with a collection goal of three colours and a timer. The
 * counter scene builds its own panels, binds them to the running session, makes one move, and only
 * then fills the summaries.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Workbench;

static class GoalScenes
{
    /// <summary>
    /// The amounts 3, 24 and 120 put one, two and three digits side by side in the counters.
    /// </summary>
    static readonly TextBoard Board = new TextBoard("""
        R G B Y P
        G R R B Y
        R B Y P G
        """)
        .Goal("ColorCollectionGoal", ("count", 3), ("count_0", 3), ("count_1", 24), ("count_2", 120))
        .Goal("TimerGoal", ("timer", 75));

    [Gallery("goals/overlay")]
    static void Overlay() => TestGame.Start().StartBoard(Board).Until(() => World.Find<GoalsOverlayContent>() is not null).Seconds(1);

    [Gallery("goals/overlay-hard-ru-4x3", Locale = "ru-RU", Aspect = 4f / 3)]
    static void HardOverlay()
    {
        var game = TestGame.OnBoard(Board);
        // The board is already running, so the overlay is called up again by hand as for a hard
        // level; nothing has to follow it.
        game.Rule.Goals.ShowGoals(MinigameType.Hard, MultiplierType.Level, static () => { });
        game.Seconds(1.2);
    }

    [Gallery("goals/counters")]
    static void Counters()
    {
        var game = TestGame.OnBoard(Board);
        // Out hands back parts from inside the tree while it is being built, so they can be
        // initialised after Spawn.
        Row(gap: 30,
                Panel(350, 760, Column(gap: 36,
                    Column(gap: 18).Out(out var list),
                    ClapperBarTemplate.Build(250).Out(out ClapperBar meter))),
                Panel(860, 820, Column(gap: 50,
                    GoalContentTemplate.WithOffer().Out(out GoalContent offer),
                    GoalContentTemplate.Counters().Out(out GoalContent loss))))
            .Spawn(World.FindByTag(MainScene.OverlayCanvasTag));
        meter.Init(game.Rule, requiredPoints: 55);
        foreach (var goal in SessionInfo.current.goals)
        {
            foreach (var counter in goal.GetCurrentCounters(SessionInfo.current))
            {
                counter.PlaceIn(list, CounterTemplates.RowSize);
                goal.SubscribeToUpdate(counter);
            }

            // Forced once the counters are subscribed, so that they show the current values before
            // any move has changed a goal.
            goal.ForceUpdateCounters();
        }

        // Swaps the corner R with the G next to it in column 0. The middle row G R R B Y becomes R
        // R R B Y, a match. The panels below are filled after the board settles, so they can show
        // progress.
        game.Drag((0, 0), (0, 1)).UntilSettled();
        offer.Init(initial: false, showAddMoves: true, LevelDesign.selected, timesBought: 2, 140, 140, PreviewType.WithStartingCount);
        loss.Init(initial: false, showAddMoves: false, LevelDesign.selected, timesBought: -1, 120, 90, PreviewType.Current);
        game.Seconds(1);
    }
}
