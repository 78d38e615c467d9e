/*
 * Keeps effects in fixed arrays of places, one array per priority, and folds them on demand into a
 * rotation that starts from identity. Within a priority, the place decides the order.
 */
namespace Porchlight.Core;

/// <summary>Folds rotation effects into one rotation, the lowest priority first.</summary>
public sealed class RotationEffectsController(bool timeScaleIndependent)
{
    const int MODIFIERS_PER_PRIORITY = 10;

    readonly SortedList<int, RotationEffect?[]> sortedModifiers = [];

    public void AddModifier(int priority, RotationEffect modifier)
    {
        // Puts the effect on this controller's clock, so add it before starting a timed turn or
        // shake.
        modifier.timeScaleIndependent = timeScaleIndependent;
        if (!Replace(priority, null, modifier))
            Log.Warning("Cannot have more than 10 modifiers per priority!");
    }

    public void RemoveModifier(int priority, RotationEffect modifier)
    {
        if (!Replace(priority, modifier, null))
            Log.Warning("Couldn't find given modifier with given priority!");
    }

    public void ClearModifiers() => sortedModifiers.Clear();

    public Quaternion CalculateCurrentRotation()
    {
        var rotation = Quaternion.Identity;
        for (var i = 0; i < sortedModifiers.Count; i++)
        {
            foreach (var effect in sortedModifiers.GetValueAtIndex(i))
                rotation = effect is null ? rotation : Apply(effect, rotation);
        }

        return rotation;
    }

    static Quaternion Apply(RotationEffect effect, Quaternion soFar)
    {
        var (own, weight) = (effect.GetCurrentRotation(), FloatMath.Clamp01(effect.intensity));
        // A relative effect turns on from soFar by a share of its own rotation. An absolute one at
        // weight 0.25 blends a quarter of the way from soFar to its own, and at 1 hides what came
        // before.
        return effect.mode == RotationEffect.OverrideMode.RELATIVE
            ? soFar * Quaternion.Lerp(Quaternion.Identity, own, weight)
            : Quaternion.Lerp(soFar, own, weight);
    }

    bool Replace(int priority, RotationEffect? old, RotationEffect? replacement)
    {
        // Makes sure that the priority has an array, so the indexer below can't throw.
        sortedModifiers.TryAdd(priority, new RotationEffect?[MODIFIERS_PER_PRIORITY]);
        var places = sortedModifiers[priority];
        // A null old finds the first empty place, so an added effect may fill a gap left by a
        // removal and run before older ones. A result of -1 means full when adding and not found
        // when removing.
        var place = Array.IndexOf(places, old);
        if (place >= 0)
            places[place] = replacement;
        return place >= 0;
    }
}
