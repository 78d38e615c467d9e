/*
 * Looks up this level's values in the configuration by its name, passing the stored value along;
 * the stored value also stands when there is no managers container or no ModelManager in it.
 */
namespace Porchlight.Board;

// The configuration can retune a level by its name.
public sealed partial class LevelDesign
{
    public int movesCount => Configuration?.minigame.GetMovesForLevel(name, _movesCount) ?? _movesCount;

    public int RequiredPoints => Configuration?.minigame.GetScoreForLevel(name, requiredPoints) ?? requiredPoints;

    static ModelManager? Configuration => ManagersContainer.isInstance ? Manager.Find<ModelManager>() : null;

    public int GetAttemps() => Configuration?.levels.GetAttemps(name, attempts) ?? attempts;

    public float[]? GetProbabilityTable() => Configuration?.levels.GetProbabilityTable(name, propabilityTable) ?? propabilityTable;
}
