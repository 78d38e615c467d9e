/*
 * Keeps individual steps grouped by type, where the index is the enum's numeric value. Register
 * relies on GetAllSteps returning the stored list itself, so a caller that changes the returned
 * list changes the state here and must keep it sorted.
 */
namespace Porchlight.Services;

/// <summary>One list of steps for each type, kept sorted by their order.</summary>
public sealed class AdWaterfallSteps
{
    readonly List<AdWaterfallStepInfo>[] byType = [.. AdWaterfallTypes.All.Select(_ => new List<AdWaterfallStepInfo>())];

    /// <summary>
    /// Equal orders go behind those already present: for orders 0, 1, 1, 2, a new 1 gets index 3.
    /// </summary>
    public static int FindInsertIndexForOrder(List<AdWaterfallStepInfo> list, int order) => list.TakeWhile(step => step.order <= order).Count();

    public void Register(AdWaterfallStepInfo info) => GetAllSteps(info.type).Insert(FindInsertIndexForOrder(GetAllSteps(info.type), info.order), info);

    public void UnRegister(AdWaterfallStepInfo info) => Array.ForEach(byType, steps => steps.Remove(info));

    public void UnRegister(IAdWaterfallStep step) => Array.ForEach(byType, steps => steps.RemoveAll(info => info.instance == step));

    public void Clear() => Array.ForEach(byType, steps => steps.Clear());

    public AdWaterfallStepInfo? GetStep(AdWaterfallType type, int index) => GetAllSteps(type).ElementAtOrDefault(index);

    public List<AdWaterfallStepInfo> GetAllSteps(AdWaterfallType type) => byType[(int)type];
}
