/*
 * Draws boards with unusual layouts, and the mascot in its moods. Boards are written as text, one
 * symbol per cell, and refined by chained calls that add modifiers, links or a scrolling window
 * before Show puts them in a running game. Cells are addressed as (x, y) from zero, with y rising
 * from the bottom row. Scenes with several shots change the board between them.
 */
namespace Porchlight.Workbench;

static class ExtensionScenes
{
    /// <summary>
    /// Both extended generators sit in the top row, y = 6 of seven rows, in the second and the
    /// eighth column.
    /// </summary>
    [Gallery("board/walls"), Gallery("board/walls-4x3", Aspect = 4f / 3), Gallery("board/walls-21x9", Aspect = 21f / 9)]
    static void Walls() => TestGame.Start().Show(new TextBoard("""
        #  ?  ?   ?  |? ?  ?   ?  #
        ?  ?  _?  ?  |? ?  _?  ?  ?
        ?  ?  |?  ?  ?  ?  ?   |? ?
        _? ?  |?  ?  #  ?  ?   |? _?
        ?  ?  |_? _? ?  _? _?  |? ?
        ?  ?  ?   ?  ?  ?  ?   ?  ?
        #  ?  ?   |? _? |? ?   ?  #
        """).At(1, 6, Symbol.Modifier("GeneratorExtended")).At(7, 6, Symbol.Modifier("GeneratorExtended")));

    [Gallery("board/teleports"), Gallery("board/teleports-4x3", Aspect = 4f / 3), Gallery("board/teleports-21x9", Aspect = 21f / 9)]
    static void Teleports()
    {
        var board = new TextBoard("""
            ?v ?v ?v ?v # # # # #
            ?  ?  ?  ?  # # # # #
            ?  ?  ?  ?  # ? ? ? ?
            ?  ?  ?  ?  # ? ? ? ?
            ?  ?  ?  ?  # ? ? ? ?
            #  #  #  #  # ? ? ? ?
            #  #  #  #  # ? ? ? ?
            """);
        // Each left column's lowest cell leads to the top cell of a right column: x = 0 links (0,
        // 2) to (5, 4), and x = 3 links (3, 2) to (8, 4).
        var game = TestGame.Start().Show(Enumerable.Range(0, 4).Aggregate(board, (linked, x) => linked.Teleport((x, 2), (x + 5, 4))));
        Gallery.Shot();
        // Empties the lower four cells of column 6, leaving the chip at y = 4. That one can drop,
        // and the column linked to it, x = 1, has to send chips through.
        for (var y = 0; y < 4; y++)
            game.SlotAt(6, y).chip!.DestroyHard();
        // The chips were destroyed directly and not by a move, so the waiting state machine is
        // told to let the board fall.
        game.Rule.StateMachine.FallIfWaiting();
        game.Seconds(0.4);
        Gallery.Shot("sending");
    }

    [Gallery("board/gravity"), Gallery("board/gravity-4x3", Aspect = 4f / 3), Gallery("board/gravity-21x9", Aspect = 21f / 9)]
    static void Gravity()
    {
        var game = TestGame.Start().Show(new TextBoard("""
            ?dv ?dv ?dv # ?> ?> ?> ?> ?d
            ?d  ?d  ?d  # ?^ ?> ?> ?d ?d
            ?d  ?d  ?d  # ?^ ?^ ?^ ?d ?d
            ?d  ?d  ?d  # ?^ ?^ ?^ #  #
            ?d  ?d  ?>  ?> ?^ ?^ ?^ # #
            ?d  ?>  ?>  ?> ?> ?^ ?^ # #
            ?>  ?>  ?>  ?> ?> ?> ?^ # #
            """).With('d', Symbol.Extension("AntiGravitation", (nameof(Side.Bottom), true))).Teleport((6, 4), (8, 4)));
        Gallery.Shot();
        var arrows = World.Find<AntiGravitation>()!._normalArrow;
        // The arrows' pulse runs on a shader timer. Waiting for a value between 1.5 and 2 catches
        // it at the same phase on every run, which a fixed delay could miss.
        game.Until(() => arrows.GetFloat("_MainTimer") is > 1.5f and < 2);
        Gallery.Shot("pulse");
    }

    [Gallery("board/deep"), Gallery("board/deep-4x3", Aspect = 4f / 3), Gallery("board/deep-21x9", Aspect = 21f / 9)]
    static void Deep()
    {
        // Rows 3, 8 and 13 get holes. With 7 of 16 rows visible, 9 lie out of view, so a scroll of
        // 4 stops between the two ends.
        var rows = Enumerable.Range(0, 16).Select(row => row % 5 == 3 ? "# ? ? ? # ? ? ? #" : "? ? ? ? ? ? ? ? ?");
        var game = TestGame.Start().Show(new TextBoard(string.Join('\n', rows)).Refilled().Deep(visibleRows: 7));
        Gallery.Shot("top");
        game.ScrollDeepWindow(rows: -4).Seconds(1);
        Gallery.Shot("middle");
    }

    [Gallery("board/mascot")]
    static void Mascot()
    {
        var game = TestGame.Start();
        string[] moods = ["action1", "action2", "combo1", "combo2", "instantSadness", ZuduRired.LowMovesFlag];
        // Six mascots at 300 * i - 750 stand from -750 to 750, centred on the stage.
        var stage = Kit.Cover("Stage", Palette.Teal)
            .Containing(moods.Select((_, i) => MascotTemplate.Build().At(300 * i - 750, -100)))
            .With(new Canvas())
            .Spawn();
        game.Frames(2);
        // Zip pairs mascots and moods by position. A quarter of a second later the animations are
        // caught in motion.
        foreach (var (mascot, mood) in stage.FindAllInChildren<ZuduRired>().Zip(moods))
            mascot.Trigger(mood);
        game.Seconds(0.25);
    }
}
