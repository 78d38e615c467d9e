namespace Porchlight.Core;

/// <summary>Picks an index with a likelihood in proportion to its weight.</summary>
public static class RandomWeights
{
    public static int GetWeightedRandom(IReadOnlyList<float> weights) =>
        IndexAt(weights, Chance.Play.Range(0f, weights.Aggregate(0f, (total, weight) => total + weight)));

    /// <summary>The index whose share holds the draw; a draw of the very total goes to the last index that has a share.</summary>
    internal static int IndexAt(IReadOnlyList<float> weights, float draw)
    {
        var runningSum = 0f;
        var lastWithShare = 0;
        for (var index = 0; index < weights.Count; index++)
        {
            runningSum += weights[index];
            if (draw < runningSum)
                return index;
            if (weights[index] > 0)
                lastWithShare = index;
        }
        return lastWithShare;
    }
}
