namespace Porchlight.DevTools;

/// <summary>Puts a bot on the level screen.</summary>
public static class AiPlayerSpawner
{
    public static void SpawnAiPlayer(SceneObject screen) => SceneObject.Create(nameof(AI.AiPlayer), screen).Add<AI.AiPlayer>();
}
