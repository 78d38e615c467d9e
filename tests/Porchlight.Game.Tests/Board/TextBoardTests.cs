/*
 * Builds a design from a drawn grid and checks where its letters, generators, teleport and
 * extension cells end up.
 */
namespace Porchlight.Tests.BoardTests;

public class TextBoardTests
{
    [GameFact]
    public void Generators_teleports_and_extension_cells_land_on_the_cells_that_the_grid_shows()
    {
        Workshop.Open();
        var plain = new TextBoard("""
            #  G
            R  ab
            .  B
            """).With('a', Symbol.Extension("Lamp", ("v", true))).With('b', Symbol.Extension("Lamp", ("h", true)));

        var design = plain.Refilled().Teleport(from: (0, 0), to: (1, 2)).Deep(visibleRows: 2).ToDesign();

        // The bottom row is y 0. Refilled puts the generators at (1, 2) and, under the #, at (0,
        // 1).
        Assert.Equal([new(1, 2), new(0, 1)], design.slots.Where(slot => slot.HasContent("Generator")).Select(slot => slot.position));
        Assert.Equal(new(1, 2), design.slots.Single(slot => slot.position == Int2.zero).GetSlotContent("Teleport")!["target"].Coordinate);
        // Both letters of "ab" share cell (1, 1), and their parameters gather in one Lamp
        // extension.
        Assert.Equal(["v", "h"], Assert.Single(design.Extensions)![new(1, 1)]!.parameters.Select(parameter => parameter.name));
        Assert.Equal((3, 2), (design.area.height, design.height));
        // Refilled must not have changed the board it was called on.
        Assert.DoesNotContain("Generator", plain.ToXml());
    }
}
