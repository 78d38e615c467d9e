/*
 * Draws one of the registered lists at random, in proportion to its weight. Alongside the lists it
 * keeps a flat collection of their steps, which serves for inspection and for hiding banners and
 * plays no part in the draw.
 */
namespace Porchlight.Services;

/// <summary>The step lists between which the requests of one type are shared out by weight.</summary>
public sealed class AdWaterfallStepsListForType
{
    readonly List<AdWaterfallStepList> lists = [];
    readonly List<AdWaterfallStepInfo> allSteps = [];
    readonly HashSet<string> stepsIDsAlreadyAddedToAllSteps = [];

    public void Register(AdWaterfallStepList list)
    {
        lists.Add(list);
        // Add returns false for an ID already seen, so a step found in several lists is kept once,
        // as first registered.
        allSteps.AddRange(list.steps.Where(step => stepsIDsAlreadyAddedToAllSteps.Add(step.stepId)));
    }

    public void UnRegister(AdWaterfallStepList list) => lists.RemoveAll(other => ReferenceEquals(other, list));

    public void Clear()
    {
        lists.Clear();
        allSteps.Clear();
        stepsIDsAlreadyAddedToAllSteps.Clear();
    }

    public IReadOnlyList<AdWaterfallStepInfo> GetAllSteps() => allSteps;

    public List<AdWaterfallStepInfo>? GetRandomStepList()
    {
        if (lists.Count == 0)
            return null;
        var draw = Chance.Play.Value * lists.Sum(list => list.weight);
        var runningSum = 0f;
        // Find stops at the first list whose running sum reaches the draw. With weights 1 and 3
        // and a Value of 0.5 the draw is 2; the sums are 1 and 4, so the second list wins. The
        // first list stands in if no sum reaches it.
        return (lists.Find(list => (runningSum += list.weight) >= draw) ?? lists[0]).steps;
    }
}
