namespace Porchlight.DevTools;

// TODO(DevTools): everything.
/// <summary>Puts a bot on the level screen.</summary>
public static class AiPlayerSpawner
{
    public static void SpawnAiPlayer(SceneObject screen) { }
}
