/*
 * Describes how clip tracks reach and change a scene object: which targets a property has, how it
 * is read and written, and how a track's value combines with the rest value. A track pairs one of
 * these shared descriptions with its keys, and a Channel applies it to one target. Positions and
 * angles add to the rest value, scales and alpha multiply it, and the others replace it.
 */
namespace Porchlight.Engine;

/// <summary>The properties behind the named tracks of a clip.</summary>
static class AnimatedProperties
{
    /// <summary>
    /// Writes one axis and keeps the other, so tracks for X and Y can run together. With a rest of
    /// 40, an offset of 10 gives 50.
    /// </summary>
    public static readonly AnimatedProperty<SceneObject, float> X = Offset(o => o.Place.X, (o, x) => o.Place = o.Place with { X = x });
    public static readonly AnimatedProperty<SceneObject, float> Y = Offset(o => o.Place.Y, (o, y) => o.Place = o.Place with { Y = y });
    public static readonly AnimatedProperty<SceneObject, float> Angle = Offset(o => o.LocalAngle, (o, angle) => o.LocalAngle = angle);

    public static readonly AnimatedProperty<SceneObject, float> ScaleX =
        Factor<SceneObject>(Itself, o => o.LocalScale.X, (o, x) => o.LocalScale = o.LocalScale with { X = x });

    public static readonly AnimatedProperty<SceneObject, float> ScaleY =
        Factor<SceneObject>(Itself, o => o.LocalScale.Y, (o, y) => o.LocalScale = o.LocalScale with { Y = y });

    /// <summary>
    /// The product can leave the range from 0 to 1, for instance when an ease overshoots, so it is
    /// clamped on writing.
    /// </summary>
    public static readonly AnimatedProperty<ITintable, float> Alpha =
        Factor<ITintable>(Fadeables, t => t.Color.A, (t, alpha) => t.Color = t.Color with { A = FloatMath.Clamp01(alpha) });

    /// <summary>
    /// Has no FromRest, so the track's colour is written as it is, and groups that fade their
    /// children are left out.
    /// </summary>
    public static readonly AnimatedProperty<ITintable, Color> Tint =
        new(o => o.FindAll<ITintable>().Where(t => !t.FadesChildren), (t, color) => t.Color = color)
        {
            Read = t => t.Color,
            Mix = Color.Lerp,
        };

    public static readonly AnimatedProperty<SceneObject, bool> Active = new(Itself, (o, on) => o.Active = on) { Read = o => o.Active };

    public static readonly AnimatedProperty<ISpriteHolder, Sprite?> Picture =
        new(o => o.FindAll<ISpriteHolder>(), (holder, sprite) => holder.Sprite = sprite) { Read = holder => holder.Sprite };

    extension(SceneObject target)
    {
        /// <summary>Where the object is, in terms that survive a change of its parent's size.</summary>
        internal Vector2 Place
        {
            get => target.HasRect ? target.Rect.Position : target.LocalPosition.XY();
            set
            {
                if (target.HasRect)
                    target.Rect.Position = value;
                else
                    target.LocalPosition = value.WithZ(target.LocalPosition.Z);
            }
        }
    }

    static SceneObject[] Itself(SceneObject target) => [target];

    static IEnumerable<ITintable> Fadeables(SceneObject target)
    {
        var own = target.FindAll<ITintable>();
        // A group already fades what is below it, so the search stops there; going on would fade
        // the children twice.
        return own.Find(t => t.FadesChildren) is { } group ? [group] : own.Concat(target.Children.SelectMany(Fadeables));
    }

    /// <summary>
    /// If other code moves the target from 50 to 70, Channel takes 70 as the new rest, and an
    /// offset of 10 then gives 80.
    /// </summary>
    static AnimatedProperty<SceneObject, float> Offset(Func<SceneObject, float> read, Action<SceneObject, float> write) =>
        new(Itself, write) { Read = read, Mix = float.Lerp, FromRest = (rest, offset) => rest + offset, RestFollowsTarget = true };

    // What rests at nothing is only waiting to be shown, so its full size or opacity counts as 1.
    static AnimatedProperty<T, float> Factor<T>(Func<SceneObject, IEnumerable<T>> targets, Func<T, float> read, Action<T, float> write)
        where T : class =>
        new(targets, write) { Read = read, Mix = float.Lerp, FromRest = (rest, factor) => rest == 0 ? factor : rest * factor };
}
