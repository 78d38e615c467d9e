namespace Porchlight.Blockers;

/// <summary>A bush that hides something for a goal, and hits it as soon as it is uncovered.</summary>
public sealed class BushWithGoal : Box
{
    protected override void Release()
    {
        if (spawned is null || AddCargo() is not { } released)
            return;

        (released as IGraphicVersion)?.LateChangeGraphicVersion(chipGraphicVersion);
        if (released is IColored)
            Repaint(released, chipColor.ToEnum<ItemColor>());
        released.Hit(null);
        spawned = null;
    }
}
