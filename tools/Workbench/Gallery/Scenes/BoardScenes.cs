/*
 * Pictures a board with holes, at rest, with a highlight and amid effects. The scenes go through
 * Show, which starts the board, lets it settle and frames it; BoardScenes also shares Show with
 * other scenes. Effects and Highlight then add to the settled board and let game time run.
 */
namespace Porchlight.Workbench;

static class BoardScenes
{
    static readonly TextBoard holed = new("""
        # P G P # B G Y #
        Y O G Y O R Y R P
        G Y P B O R B Y G
        Y G R # # G R B O
        O G O # Y # O G Y
        R B O B P G P G B
        # P Y R B P Y B #
        B # G O R Y G # R
        # O B G # O R P #
        """);

    [Gallery("board/holes"), Gallery("board/holes-4x3", Aspect = 4f / 3), Gallery("board/holes-21x9", Aspect = 21f / 9)]
    static void Holes() => Show(holed);

    [Gallery("board/highlight")]
    static void Highlight()
    {
        var game = Show(holed);
        List<Int2> cells = [new(2, 2), new(3, 2), new(4, 2), new(4, 3)];
        // The renderer is rebuilt for the same four cells that the highlight is shown on, so the
        // two must be given the same list.
        game.Rule.blendeRendererInstance!.Rebuild(cells);
        var highlight = Content.Emit<SlotHighlight>();
        highlight.StartRoutine(highlight.Show(cells));
        game.Seconds(1);
    }

    [Gallery("board/effects")]
    static void Effects()
    {
        var game = Show(holed);
        Vector3 At(int x, int y) => game.SlotAt(x, y).Owner.Position;

        // The chips are reached without a null check, so columns 0 to 2 of row 7 must hold one.
        for (var x = 0; x < 3; x++)
            game.SlotAt(x, 7).chip!.DestroyHard();
        ScoreEffect.ShowScore(At(1, 7), 120, ItemColor.Yellow);
        EffectPools.Get.Play(Bursts.SmallBlast, At(6, 6));
        EffectPools.Get.Play(Bursts.Debris("Planks", Color.Hex(0xc47f3e)), At(6, 1));
        ((LineExplosionEffect)EffectPools.Get.Play(Bursts.LineBlast, At(4, 3))).SetSides([Side.Left, Side.Right]);
        Fly(Flights.Rocket, At(2, 0), At(7, 4));
        // The target lies two units left of column 0, outside the board; the next flight ends one
        // unit right of the last column.
        Fly(Flights.Collection, At(1, 5), At(0, 5) - 2 * Vector3.UnitX);
        Fly(Flights.Node, At(8, 3), At(8, 6) + Vector3.UnitX);

        // The effects all start before time moves on, so the shots show them about 0.11, 0.22 and
        // 0.33 seconds old.
        foreach (var moment in new[] { "early", "middle", "late" })
        {
            game.Seconds(0.11);
            Gallery.Shot(moment);
        }
    }

    internal static TestGame Show(TextBoard board) => Show(TestGame.Start(), board);

    /// <summary>Starts a board and frames it against a plain evening sky.</summary>
    internal static TestGame Show(this TestGame game, TextBoard board)
    {
        game.StartBoard(board).UntilSettled();
        (GameCamera.camera.ClearMode, GameCamera.camera.Background) = (ClearMode.SolidColor, Color.Hex(0x7d5aa0));
        // The camera's parent is moved, not the camera itself, to the position valid for the
        // selected level design.
        GameCamera.main.Owner.Parent!.Position = GameCamera.main.GetValidPosition(LevelDesign.selected);
        return game;
    }

    /// <summary>
    /// Works on an emitted instance, not the template. Both ends are set before Play.
    /// </summary>
    static void Fly(StrikeEffect template, Vector3 from, Vector3 to)
    {
        var flight = Content.Emit(template);
        flight.Owner.Position = from;
        flight.SetTarget(to);
        flight.Play();
    }
}
