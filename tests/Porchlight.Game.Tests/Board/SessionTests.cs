/*
 * Checks the state of one play session: the colours baked at the start, moves, score, goals,
 * quitting and tap input. Open starts a session from a grid, and the tests then act on Session,
 * SessionAssistant or ControlAssistant directly. Events are gathered in lists so that their order
 * and number can be compared.
 */
using R3;
using static Porchlight.Tests.BoardTests.BareBoard;

namespace Porchlight.Tests.BoardTests;

public class SessionTests
{
    [GameFact]
    public void The_bake_colours_open_chips_apart_from_their_neighbours_and_within_the_mask()
    {
        // Colours are drawn at random, so one lucky board proves little. With three colours, the
        // two open cells between reds must be one green and one blue; O lies outside the three and
        // becomes red, even next to a red.
        for (var round = 0; round < 20; round++)
        {
            Open(Grid("R ? ? R O").Colors(3));
            Assert.Matches("^R(GB|BG)RR$", Picture());
        }
    }

    /// <summary>
    /// Both rows have green chips under crates. A red crate makes its cell count as red, so the
    /// open chip is green or blue; a plain crate leaves the chip's green to count, so it is red or
    /// blue.
    /// </summary>
    [GameTheory]
    [InlineData("Gr Gr ?", "^xx[GB]$")]
    [InlineData("Gx Gx ?", "^xx[RB]$")]
    public void The_bake_reads_a_cell_by_its_coloured_block_else_by_its_chip(string grid, string expected)
    {
        var board = Grid(grid).With('r', Symbol.Block(nameof(Crate), ("color", ItemColor.Red))).Colors(3);
        for (var round = 0; round < 20; round++)
        {
            Open(board);
            Assert.Matches(expected, Picture());
        }
    }

    [GameFact]
    public void Moves_are_published_and_run_out_and_stars_follow_the_score()
    {
        Open(Grid("R").Moves(1));
        List<int> moves = [], stars = [];
        // Subscribing delivers the current count at once, the first 1 in the list. The burn that
        // fails publishes nothing.
        Session.movesEvent.Subscribe(moves.Add);
        Project.onReachedTheStar.Add(() => stars.Add(Session.GetStarCount()));

        Assert.Equal((true, false, 1), (Session.BurnMove(), Session.BurnMove(), Session.burnedMoves));
        Session.AddMove();
        // The score runs 99, 100, 101, 301. The last step passes two stars together and raises the
        // event once, with the count already at 3.
        Array.ForEach([99, 1, 1, 200], Session.AddScorePoint);

        Assert.Equal([1, 0, 1], moves);
        Assert.Equal([1, 3], stars);
    }

    [GameFact]
    public void A_win_needs_every_goal_and_cannot_be_undone()
    {
        Open(Grid("R").Goal(nameof(ManualGoal)).Goal(nameof(ManualGoal)));
        var (first, second) = ((ManualGoal)Session.goals[0], (ManualGoal)Session.goals[1]);

        first.IsMet = true;
        Assert.False(Session.IsCompleteTarget());
        second.IsMet = true;
        Assert.True(Session.IsCompleteTarget());
        // Once won, the session stays won even if a goal falls back.
        first.IsMet = false;
        Assert.True(Session.IsCompleteTarget());
    }

    [GameFact]
    public void A_quit_is_announced_once_and_leaves_nothing_for_the_next_level()
    {
        Open("R");
        List<string> heard = [];
        Project.onLevelEnd.Add(() => heard.Add("end"));
        Project.onLevelClose.Add(() => heard.Add("close"));
        // The lockers are static and outlive a session, so one left behind would keep the next
        // board's chips from falling.
        ISlotContent.gravityLockers.Add(At(0, 0));

        SessionAssistant.main.Quit();
        SessionAssistant.main.Quit();
        Assert.Equal(["close", "end"], heard);
        Assert.Equal((false, 0), (Session.isPlaying, ILiveContent.all.Count));

        SessionAssistant.main.StartSession(LevelDesign.selected);
        Assert.Empty(ISlotContent.gravityLockers);
    }

    /// <summary>
    /// At 1.0 the tap lies in the second cell, and at 1.5 it is past the last one.
    /// </summary>
    [GameTheory]
    [InlineData(true, 1.0f, "(1, 0)")]
    [InlineData(true, 1.5f, "")]
    [InlineData(false, 1.0f, "")]
    public void A_tap_chooses_the_cell_under_it_while_input_is_on(bool inputEnabled, float x, string expected)
    {
        Open("R G");
        var control = ControlAssistant.main;
        var chosen = "";
        control.inputEnabled = inputEnabled;
        // The slot may be null, which adds nothing to the text.
        control.onClick += slot => chosen += slot?.position;
        control.ChangeMode(ControlAssistant.ControlMode.Click);
        control.StartRoutine(control.ControlRoutine(Session.rule));

        // The pointer is moved before the press, so that the press counts at the new place; the
        // frames after it let the routine notice.
        Input.ReportPointerMove(control.controlCamera!.WorldToScreen(new(x, 0.3f, 0)).XY());
        Input.ReportPointerButton(true);
        TestRun.Frames(5);

        Assert.Equal(expected, chosen);
    }
}
