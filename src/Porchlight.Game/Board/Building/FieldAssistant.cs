namespace Porchlight.Board;

/// <summary>Builds the board of the selected level, places new contents on it during play, and removes it.</summary>
public sealed partial class FieldAssistant : SceneAssistant<FieldAssistant>
{
    const float SliceSeconds = 0.05f;
    const string UndrawnContent = "UndeadBlocker";

    /// <summary>What each move left at a win adds to the score meter.</summary>
    public int clapperPointsPerMove;

    /// <summary>The parent of everything on the board.</summary>
    public required SceneObject sceneFolder;

    public List<IBigObject> bigObjects { get; } = [];

    /// <summary>Builds the whole board, every sublevel included, pausing for a frame after each slice of work.</summary>
    public IEnumerator CreateField()
    {
        SharedBlockerState.Reset();
        sceneFolder.Reset();
        sceneFolder.Layer = Layers.Match3;

        var gate = new DelayedAccess(SliceSeconds);
        foreach (var _ in new FieldBuilder(this, LevelDesign.selected).Build())
        {
            if (!gate.GetAccess())
                continue;

            yield return null;

            // The pause must not count as work, or slow frames would build one piece each.
            gate.ResetTimer();
        }
    }

    public void RemoveField()
    {
        foreach (var content in Slot.all.Values.SelectMany(slot => slot.Content()).OfType<INeedToClear>().ToList())
            content.Clear();

        ILiveContent.KillEverything();
        foreach (var child in sceneFolder.Children)
            child.Destroy();
        sceneFolder.Reset();
        bigObjects.Clear();
    }

    public Slot CreateSlot(Slot template, SlotSettings settings)
    {
        var cell = settings.position;
        var slot = Content.Emit(template);
        slot.Owner.Position = new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0) * Project.main.slot_offset;
        slot.Owner.SetParent(sceneFolder);
        slot.Owner.Name = $"Slot_{cell.x}x{cell.y}y";
        slot.position = cell;
        Slot.all.Add(cell, slot);
        return slot;
    }

    /// <summary>
    /// Draws the cells of a level, but for its dead cells, which draw themselves. The board's frame goes round the dead cells as well,
    /// or a dead cell at the edge would stand outside it, and its ground fills the holes that the cells close in.
    /// </summary>
    public void CreateSlotRenderer(LevelDesign design, SlotRenderer template, bool framesDeadCells = false)
    {
        var renderer = Content.Emit(template);
        PutOnBoard(renderer.Owner);
        List<Int2> cells = [.. design.slots.Where(slot => framesDeadCells || !slot.HasContent(UndrawnContent)).Select(slot => slot.position)];
        renderer.Rebuild(framesDeadCells ? [.. cells, .. EnclosedHoles.Within(cells)] : cells);
    }

    internal void PutOnBoard(SceneObject target)
    {
        target.Layer = Layers.Match3;
        target.SetParent(sceneFolder);
        target.Reset();
    }
}
