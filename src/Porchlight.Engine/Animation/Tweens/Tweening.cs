namespace Porchlight.Engine;

/// <summary>The everyday tweens. Each is owned by what it changes and starts from where that is.</summary>
public static class Tweening
{
    const Ease Usual = Ease.OutQuad;

    /// <summary>Moves to a point of the world.</summary>
    public static Tween MoveTo(this SceneObject target, Vector3 to, float seconds, Ease ease = Usual) =>
        Towards(target, () => target.Position, to, seconds, ease, value => target.Position = value);

    /// <summary>Moves an interface object to a position measured from its anchors.</summary>
    public static Tween SlideTo(this SceneObject target, Vector2 to, float seconds, Ease ease = Usual) =>
        Towards(target, () => target.Place.WithZ(), to.WithZ(), seconds, ease, value => target.Place = value.XY());

    public static Tween ScaleTo(this SceneObject target, Vector3 to, float seconds, Ease ease = Usual) =>
        Towards(target, () => target.LocalScale, to, seconds, ease, value => target.LocalScale = value);

    public static Tween ScaleTo(this SceneObject target, float to, float seconds, Ease ease = Usual) =>
        target.ScaleTo(new Vector3(to), seconds, ease);

    /// <summary>Turns to a local angle, the long way round if the numbers say so.</summary>
    public static Tween TurnTo(this SceneObject target, float degrees, float seconds, Ease ease = Usual) =>
        new ValueTween<float>(target, seconds, () => target.LocalAngle,
            (from, t) => target.LocalAngle = float.Lerp(from, degrees, ease.At(t)));

    public static Tween FadeTo<T>(this T target, float alpha, float seconds, Ease ease = Usual) where T : Component, ITintable =>
        new ValueTween<float>(target, seconds, () => target.Color.A,
            (from, t) => target.Color = target.Color with { A = FloatMath.Lerp(from, alpha, ease.At(t)) });

    /// <summary>Springs out by an amount and swings back to rest. Punches and shakes may overlap without leaving a trace.</summary>
    public static Tween PunchScale(this SceneObject target, float amount, float seconds, int swings = 3) =>
        Wobble(target, seconds, t => new(amount * Spring(t, swings)), change => target.LocalScale += change);

    /// <inheritdoc cref="PunchScale"/>
    public static Tween PunchAngle(this SceneObject target, float degrees, float seconds, int swings = 3) =>
        Wobble(target, seconds, t => new(degrees * Spring(t, swings)), change => target.LocalAngle += change.Z);

    /// <summary>
    /// Trembles about its place, less and less unless it is told not to fade, and ends where it began. Each step of the way is
    /// also told to <paramref name="moved"/>, for what has to keep up with it.
    /// </summary>
    public static Tween Shake(
        this SceneObject target, float strength, float seconds, float shakesPerSecond = 14, bool fades = true, Action<Vector2>? moved = null)
    {
        var phase = Chance.Particles.Range(0, MathF.Tau);
        return Wobble(target, seconds, Tremble, change =>
        {
            target.Place += change.XY();
            moved?.Invoke(change.XY());
        });

        Vector3 Tremble(float t)
        {
            var angle = t * seconds * shakesPerSecond * MathF.Tau;
            var reach = fades || t >= 1 ? strength * (1 - t) : strength;
            return new Vector3(MathF.Sin(phase + angle), MathF.Sin(2 * phase + 0.73f * angle), 0) * reach;
        }
    }

    public static void KillTweens(this Entity owner, bool complete = false) => Tween.KillAll(owner, complete);

    static float Spring(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    static ValueTween<Vector3> Towards(Entity owner, Func<Vector3> read, Vector3 to, float seconds, Ease ease, Action<Vector3> set) =>
        new(owner, seconds, read, (from, t) => set(Vector3.Lerp(from, to, ease.At(t))));

    static Tween Wobble(Entity owner, float seconds, Func<float, Vector3> offsetAt, Action<Vector3> add)
    {
        var applied = Vector3.Zero;
        return Tween.Value(owner, 0, 1, seconds, Apply, Ease.Linear);

        void Apply(float t)
        {
            var offset = offsetAt(t);
            add(offset - applied);
            applied = offset;
        }
    }
}
