namespace Porchlight.Blockers;

public sealed partial class Flower
{
    /// <summary>Releases the petals of the flowers that a move has destroyed, and waits until they have appeared.</summary>
    public sealed class FlowerReaction : Reaction
    {
        // Each level makes its own reaction before its board is built. Petals that the last level still owed must not reach it.
        public FlowerReaction() => (OnFlakesSpawn, failedToSpawnFlakes) = (null, 0);

        public override int GetPriority() => 10;

        public override ReactionType GetReactionType() => ReactionType.Match;

        public override IEnumerator React()
        {
            // Petals go only to chips that the ice has left free. The board calls the ice off in a phase that has no pass of it.
            while (IceReaction.IsInProcess && !IceReaction.WasFinishedForMove)
                yield return ReactionResult.DoingThings;

            OnFlakesSpawn?.Invoke();
            for (var appearing = WaitForSpawningFailedFlakes(); appearing.MoveNext();)
                yield return appearing.Current;
            yield return ReactionResult.Complete;
        }
    }
}
