namespace Porchlight.Board;

// Questions about the level being played, which also look at the live board.
public sealed partial class LevelDesign
{
    /// <summary>The colours that the colour goals still ask for.</summary>
    public static HashSet<ItemColor> GetGoalsColors(IEnumerable<ILevelGoal> goals) =>
        [.. from goal in goals.OfType<ColorCollectionGoal>() from left in goal.colorTarget where left.Value > 0 select left.Key];

    public static StatInformation GetStatInfoStatic()
    {
        var roomName = Manager.Get<LevelManager>().GetUnlockedLevelName();
        var moves = selected.movesCount;
        var burnedMoves = SessionInfo.current.Exists() ? SessionInfo.current.burnedMoves : 0;
        return new(roomName, selected.name, selected.number, moves, moves - burnedMoves, adShown: 0);
    }

    /// <summary>The world positions of a sublevel's cells, and of the holders through which ingredients enter it.</summary>
    public List<Vector2> GetSlotPositionsWithSublevelIndex(int index) =>
    [
        .. from record in slots
           let slot = Slot.HasSlot(record.position)
           where slot is not null && (record.Sublevel == index || (record.Sublevel == index - 1 && HoldsIngredients(slot)))
           select slot.Owner.Position.XY(),
    ];

    static bool HoldsIngredients(Slot slot) => slot.CheckModifier(modifier => modifier is MultilevelIngredientHolder);
}
