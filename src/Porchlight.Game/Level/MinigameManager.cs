namespace Porchlight.Level;

// TODO(Level): the progress record, the level maps and the designs
/// <summary>Keeps the player's progress through the levels and hands out their designs.</summary>
public sealed class MinigameManager : Manager
{
    public bool waitForDestroyAnimation;
    public bool loadLevelsAtStart;

    public Dictionary<int, LevelDesign?> indexToDesign { get; set; } = [];

    public int currentLevel { get; set; } = 1;

    public override void Init() { }

    public void Save() { }

    public int GetFirecrackerPriority(ISlotContent? content) => 0;

    public bool waitingForNoMoreMoves;

    public MinigameSounds MinigameSounds { get; } = new();
}
