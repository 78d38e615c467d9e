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

    /// <summary>
    /// The world positions of a sublevel's cells, and of the holders through which ingredients enter it. A holder counts only where
    /// the sublevel before asks for ingredients and hands the holder on, as the board does; otherwise the camera would frame a
    /// cell that the mask leaves out, and cut the far side of the sublevel.
    /// </summary>
    public List<Vector2> GetSlotPositionsWithSublevelIndex(int index)
    {
        var handsHoldersOn = index > 0 && AsksForIngredients(SublevelDesigns.ElementAtOrDefault(index - 1));
        return
        [
            .. from record in slots
               let slot = Slot.HasSlot(record.position)
               where slot is not null && (record.Sublevel == index || (handsHoldersOn && record.Sublevel == index - 1 && IsHandedOn(slot)))
               select slot.Owner.Position.XY(),
        ];
    }

    static bool AsksForIngredients(LevelDesign? sublevel) => sublevel?.goals.Exists(goal => goal.template is IngredientsGoal) ?? false;

    static bool IsHandedOn(Slot slot) => MultilevelIngredientHolder.On(slot) is { isPartOfNextLevel: true };
}
