/*
 * Shows two edge objects while a level runs and keeps them on the borders of the session's active
 * area. The start of a level launches a routine that puts both in place at once and then, frame by
 * frame, moves them towards the window at a limited speed. The end of a level stops that routine
 * and hides them.
 */
namespace Porchlight.Board;

/// <summary>Marks the upper and lower edge of a deep level's window, and follows it when it moves.</summary>
public sealed class DeepLevelEdges : ILiveContent
{
    public const float CellsPerSecond = 9;

    public required SceneObject top, bottom;

    public override void Initialize()
    {
        base.Initialize();
        Project.onLevelStart.Add(OnLevelStart);
        Project.onLevelEnd.Add(OnLevelEnd);
    }

    public override void OnKill()
    {
        Project.onLevelStart.Remove(OnLevelStart);
        Project.onLevelEnd.Remove(OnLevelEnd);
    }

    static void MoveEdge(SceneObject edge, int row, bool immediately)
    {
        var cell = Project.main.slot_offset;
        var target = new Vector3(0, row * cell, 0);
        edge.Position = immediately ? target : edge.Position.MoveTowards(target, CellsPerSecond * cell * Clock.RealDeltaTime);
    }

    void OnLevelStart() => StartRoutine(Logic());

    void OnLevelEnd()
    {
        StopAllRoutines();
        top.Active = bottom.Active = false;
    }

    IEnumerator Logic()
    {
        top.Active = bottom.Active = true;
        for (var isFirst = true; ; isFirst = false)
        {
            var window = SessionInfo.current.activeArea;
            // Rows are measured at their lower border, so the top edge lies one row higher: with
            // up = 8 it goes to 9 cells.
            MoveEdge(top, window.up + 1, immediately: isFirst);
            MoveEdge(bottom, window.down, immediately: isFirst);
            yield return null;
        }
    }
}
