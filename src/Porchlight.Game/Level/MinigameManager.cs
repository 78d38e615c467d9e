namespace Porchlight.Level;

// TODO(Level): everything, and a line in ManagersTemplate.
/// <summary>Keeps the player's progress through the levels and hands out their designs.</summary>
public sealed class MinigameManager : Manager
{
    public bool waitForDestroyAnimation;
    public bool loadLevelsAtStart;

    public Dictionary<int, LevelDesign?> indexToDesign { get; set; } = [];

    public override void Init() { }

    public int GetFirecrackerPriority(ISlotContent? content) => 0;
}
