/*
 * Keeps running tweens in one static list, which the constructor fills and only StepAll prunes.
 * Each StepAll call advances those without a Driver by the clock they chose; a sequence seeks its
 * own parts. KillAll only marks tweens as over, so they stay listed until the next StepAll.
 */
namespace Porchlight.Engine;

public abstract partial class Tween
{
    static readonly List<Tween> running = [];

    public static Tween Value(Entity owner, float from, float to, float seconds, Action<float> set, Ease ease = Ease.OutQuad) =>
        new ValueTween<float>(owner, seconds, () => from, (start, t) => set(float.Lerp(start, to, ease.At(t))));

    /// <summary>
    /// The inner tween runs from 0 to 1 with the ease already applied, so t here is eased progress.
    /// </summary>
    public static Tween Value(Entity owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> set, Ease ease = Ease.OutQuad) =>
        Value(owner, 0, 1, seconds, t => set(Vector2.Lerp(from, to, t)), ease);

    public static Tween Value(Entity owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> set, Ease ease = Ease.OutQuad) =>
        Value(owner, 0, 1, seconds, t => set(Vector3.Lerp(from, to, t)), ease);

    public static Tween Value(Entity owner, Color from, Color to, float seconds, Action<Color> set, Ease ease = Ease.OutQuad) =>
        Value(owner, 0, 1, seconds, t => set(Color.Lerp(from, to, t)), ease);

    /// <summary>A tween that only takes time.</summary>
    public static Tween Pause(Entity owner, float seconds) => Value(owner, 0, 1, seconds, static _ => { });

    public static TweenSequence Sequence(Entity owner) => new(owner);

    /// <summary>Ends the tweens of a component, or those of an object and its components.</summary>
    public static void KillAll(Entity owner, bool complete = false)
    {
        // The count is taken first because a completion call may add tweens; those survive this
        // pass.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (!running[i].BelongsTo(owner))
                continue;
            if (complete)
                running[i].Complete();
            running[i].Kill();
        }
    }

    public static bool IsTweening(Entity owner)
    {
        foreach (var tween in running)
        {
            if (tween.BelongsTo(owner))
                return true;
        }

        return false;
    }

    internal static void StepAll()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Driver is null)
                running[i].Step();
        }

        running.RemoveAll(static tween => tween.IsDone);
    }

    /// <summary>
    /// An object matches its components' tweens too, but a component matches only its own. Finished
    /// tweens match nobody.
    /// </summary>
    bool BelongsTo(Entity owner) => !IsDone && (Owner == owner || (Owner as Component)?.Owner == owner);

    void Step()
    {
        try
        {
            Seek(elapsed += usesRealTime ? Clock.RealDeltaTime : Clock.DeltaTime);
        }
        catch (Exception exception)
        {
            // Killing it keeps a failing tween from throwing again in every step, and the others
            // still get theirs.
            Kill();
            Log.Exception(exception);
        }
    }
}
