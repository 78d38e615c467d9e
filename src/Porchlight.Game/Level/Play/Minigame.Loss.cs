namespace Porchlight.States;

// TODO(Level): the offers of moves, the fail window, the exit popup and the retry; until then every loss leaves the level.
public sealed partial class Minigame
{
    /// <summary>The boosters that were chosen for the next attempt.</summary>
    public List<IBooster> passiveBoostersForNextGame = [];

    public CollectionEffect? nodeEffect;
    public IChip? rocket;
    public IChip? lightningChip;
    public SceneObject? showParticles;
    public SceneObject? showParticlesInst;

    static IReadOnlyList<AudioClip> lose => AudioClip.LoadTakes("sounds/lose");

    public void OnNoMoves() => Log.Info("Fail: no moves");

    public void OnQuitButton() => PushRetryState();

    public void ShowFailWindow(string reason, LevelDesign failedDesign) => PushRetryState();

    public void PushRetryState()
    {
        audioManager.Play(lose);
        minigameManager.BreakWinstreak();
        QuitMinigame();
    }
}
