/*
 * Builds the life buoy and the flood goal. The goal receives the same chip instance that it later
 * compares destroyed content with, and a SodaSurface that is attached to the goal's object
 * together with its two sheets. Both sheets start inactive, and SodaSurface shows them once it has
 * a row to rise to during play.
 */
namespace Porchlight.Blockers;

/// <summary>The life buoy and the flood goal.</summary>
public static class FloodTemplates
{
    const string Art = "blockers/life-buoy-red";
    const int OverBlocks = 10;

    public static SceneObject[] All()
    {
        var chip = new LifeBuoyChip { destroy = AudioClip.LoadTakes("sounds/buoy_pop"), destroyValue = 1 };
        var buoy = ContentTemplate.Build(nameof(LifeBuoyChip), chip, Art).ColoredIcon("blockers/life-buoy-{0}").Bursting(Bursts.Chip);
        var surface = new SodaSurface
        {
            fizz = Sheet("Fizz", "blockers/soda", OverBlocks),
            foam = Sheet("Foam", "blockers/soda-foam", OverBlocks + 1),
            flood = AudioClip.LoadTakes("sounds/soda_rise"),
        };
        var goal = new FloodGoal { sodaChip = chip, sodaLevel = surface, collectionEffect = Flights.Collection };
        return [buoy, GoalTemplates.Build(nameof(FloodGoal), goal, Art).With(surface).Containing(surface.fizz.Owner, surface.foam.Owner)];
    }

    static SpriteRenderer Sheet(string name, string art, int order)
    {
        var sheet = BlockerTemplate.Picture(name, art, order: order).Inactive().Require<SpriteRenderer>();
        // Tiling makes the art repeat, not stretch, as SodaSurface enlarges Size.
        sheet.DrawMode = SpriteDrawMode.Tiled;
        return sheet;
    }
}
