namespace Porchlight.Board;

/// <summary>A blocker that puts other blockers on the board.</summary>
public interface ISpawnObjects
{
    int spawnObjectsGraphicSet { get; set; }
    bool bubble { get; set; }
    bool stone { get; set; }
    bool origami { get; set; }
}
