namespace Porchlight.Blockers;

// TODO(Blockers): everything.
/// <summary>A blocker that scatters petals over the chips.</summary>
public abstract class Flower : IBlock
{
    public static int failedToSpawnFlakes;

    public static void SpawnFlakes(int flakes, bool isRetry) { }

    public static IEnumerator WaitForSpawningFailedFlakes()
    {
        yield break;
    }
}
