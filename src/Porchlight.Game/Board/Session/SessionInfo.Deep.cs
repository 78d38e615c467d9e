namespace Porchlight.Board;

public sealed partial class SessionInfo
{
    /// <summary>The lowest row of a deep level's window.</summary>
    public int deepIndex;

    /// <summary>The cells in play: the whole board, or the window of a deep level.</summary>
    public Area activeArea { get; set; } = new();

    int HighestDeepIndex => Math.Max(0, design.deepHeight - design.height);

    /// <summary>Moves the window where the first unfinished deep goal wants it; true when the window was placed anew.</summary>
    public bool DeepIndexUpdate(bool force = false)
    {
        if (!design.deep || goals.Find(static goal => goal is IDeepLevelGoal && !goal.IsComplete()) is not IDeepLevelGoal leader)
            return false;

        var index = Math.Clamp(deepIndex + leader.ChangeDeepIndex(), 0, HighestDeepIndex);
        if (index == deepIndex && !force)
            return false;

        activeArea = design.activeArea;
        activeArea.position.y = deepIndex = index;
        Slot.CalculateActiveSlots();
        if (!force)
            GameCamera.main?.ShowField();
        return true;
    }

    void PlaceDeepWindow()
    {
        deepIndex = GetLevelGoal<IDeepLevelGoal>()?.GetDirection() == DeepLevelDirection.Up ? 0 : HighestDeepIndex;
        activeArea.position.y = deepIndex;
        Content.Emit<DeepLevelEdges>();
    }
}
