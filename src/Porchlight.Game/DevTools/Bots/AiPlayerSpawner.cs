namespace Porchlight.DevTools;

/// <summary>Puts a bot on the level screen at the start of each level of a bot run. The bot goes with the screen.</summary>
public sealed class AiPlayerSpawner : Component
{
    public required SceneObject aiPlayer;

    /// <summary>The bot made by the last <see cref="SpawnAiPlayer"/>.</summary>
    public AI.AiPlayer? aiPlayerInstance;

    public void SpawnAiPlayer() => aiPlayerInstance = aiPlayer.Clone(Owner).Require<AI.AiPlayer>();
}
