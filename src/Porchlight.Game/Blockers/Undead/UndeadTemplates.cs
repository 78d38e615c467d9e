/*
 * Makes the brick surface first, because the block's template must hold it as slotRenderer, and
 * returns both as templates.
 */
namespace Porchlight.Blockers;

/// <summary>The brickwork and its mesh.</summary>
public static class UndeadTemplates
{
    public static SceneObject[] All()
    {
        var bricks = BoardPieces.Surface("BrickRenderer", "blockers/brick", order: -1);
        return [bricks.Owner, ContentTemplate.Build(nameof(UndeadBlocker), new UndeadBlocker { slotRenderer = bricks }, sprite: null)];
    }
}
