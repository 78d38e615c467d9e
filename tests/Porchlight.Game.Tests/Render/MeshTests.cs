/*
 * Checks the meshes built around cells and walls by counting faces and testing which points they
 * cover, and the highlight that shades the rest of a board. A face is two triangles, hence six
 * indices. Outline builds a fresh renderer for each set of cells.
 */
using static Porchlight.Tests.RenderTests.RenderStage;

namespace Porchlight.Tests.RenderTests;

public class MeshTests
{
    const float Cell = Match3Scene.CellSize;

    /// <summary>
    /// One cell has 9 faces: its middle, four strips and four corners. Two cells that touch at a
    /// corner share one vertex, 2 * 36 - 1 = 71, unless an offset draws them apart.
    /// </summary>
    [GameTheory]
    [InlineData("00", 0, 9, 36)]
    [InlineData("00 11", 0, 18, 71)]
    [InlineData("10 01", 0, 18, 71)]
    [InlineData("00 11", 0.1f, 18, 72)]
    [InlineData("00 10 01", 0, 17, 64)]
    public void Cells_get_their_strips_and_corners(string cells, float offset, int faces, int vertices)
    {
        Open();
        var mesh = Outline(Cells(cells), offset);
        Assert.Equal((faces, vertices), (mesh.Triangles.Length / 6, mesh.Vertices.Length));
    }

    [GameFact]
    public void The_border_of_any_board_has_neither_gaps_nor_overlaps()
    {
        Open();
        // The fixed seed gives the same 20 boards on each run, so a failure can be repeated.
        var chance = new RandomStream(7);
        for (var board = 0; board < 20; board++)
        {
            var cells = new Area(Int2.zero, new(4, 4)).GetPoints().FindAll(_ => chance.Value < 0.6f);
            var mesh = Outline(cells, offset: 0);
            var faces = mesh.Triangles.Chunk(6).Select(face => Rect.Enclosing([.. face.Select(i => mesh.Vertices[i].XY() / Cell)])).ToList();
            // Points are the middles of quarter-cell squares, the first at -1.5 / 4 = -0.375, so
            // none falls on the edge of a face, where it could count twice or not at all.
            foreach (var point in new Area(new(-2, -2), new(20, 20)).GetPoints().Select(quarter => ((Vector2)quarter + new Vector2(0.5f)) / 4))
            {
                // A cell with its border of a quarter on each side is 1.5 wide. Where such squares
                // overlap there must still be just one face.
                var isCovered = cells.Exists(cell => new Rect(cell.x - 0.25f, cell.y - 0.25f, 1.5f, 1.5f).Contains(point));
                Assert.Equal(isCovered ? 1 : 0, faces.Count(face => face.Contains(point)));
            }
        }
    }

    /// <summary>
    /// The sums are strips plus caps. A run of two has caps only at its outer ends, and two walls
    /// that meet at a corner share one, leaving 3 of 4.
    /// </summary>
    [GameTheory]
    [InlineData("00", "55", 2 + 4)]
    [InlineData("00 01", "55 65", 4 + 4)]
    [InlineData("00", "00", 2 + 3)]
    public void Walls_are_capped_once_at_each_end_of_a_run(string vertical, string horizontal, int faces)
    {
        Open();
        var walls = new SceneObject("Walls").WithWalls().Spawn().Require<BorderRenderer>();
        walls.Rebuild(Cells(vertical), Cells(horizontal));
        Assert.Equal(faces, walls.mesh.Triangles.Length / 6);
    }

    [GameFact]
    public void A_highlight_shades_the_rest_until_the_next_move_and_outlasts_an_earlier_hiding()
    {
        var game = TestGame.OnBoard("R G R\nG R B\nB Y P");
        var shade = game.Rule.blendeRendererInstance!;
        float Darkness() => shade.Owner.Require<MeshRenderer>().OwnMaterial.GetColor(MeshRenderer.TileColor).A;
        var highlight = Content.Emit<SlotHighlight>();

        // All three start before a frame passes, so the hiding is still under way when the second
        // Show begins and must not undo it.
        highlight.StartRoutine(highlight.Show(Cells("00")));
        highlight.StartRoutine(highlight.Hide());
        highlight.StartRoutine(highlight.Show(Cells("11")));
        game.Seconds(1);
        Assert.Equal((true, 0.5f), (highlight.IsShown(), Darkness()));

        // A move is what ends the highlight; the shade then fades from 0.5 to 0.
        SessionInfo.current.AddMove();
        game.Seconds(1);
        Assert.Equal((false, 0f), (highlight.IsShown(), Darkness()));
    }

    static Mesh Outline(List<Int2> cells, float offset)
    {
        var renderer = BoardMeshes.Area("Outline", CellMeshStyle.Framed(0.25f, offset), new(), default).CloneOwner();
        renderer.Rebuild(cells);
        return renderer.mesh;
    }
}
