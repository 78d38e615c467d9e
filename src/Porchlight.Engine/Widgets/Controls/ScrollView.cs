namespace Porchlight.Engine;

/// <summary>Moves its content within the content's parent, which normally has a mask, by dragging and by the wheel.</summary>
public class ScrollView : Component, IPointerDownListener, IBeginDragListener, IDragListener, IEndDragListener, IScrollListener
{
    const float SpringRate = 12;
    const float VelocitySmoothing = 15;
    const float OverscrollResistance = 0.55f;
    const float RestingSpeed = 1;
    const float RestingDistance = 0.1f;
    const float RevealSlack = 0.5f;

    /// <summary>Raised with the new <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public readonly Signal<Vector2> Scrolled = new();

    Vector2 grip;
    Vector2 previousPosition;
    Vector2 wheelToGo;

    /// <summary>Content that is smaller than the view rests where its pivot says: at the top for a pivot at the top.</summary>
    public required SceneObject Content { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool HasInertia { get; set; } = true;

    /// <summary>Lets the content be pulled beyond its ends, from where it springs back.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>The share of its speed that gliding content still has after a second.</summary>
    public float Glide { get; set; } = 0.1f;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 140;

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }
    public SceneObject Viewport => Content.Parent ?? Owner;

    /// <summary>(0, 0) shows the content's lower left corner, and (1, 1) its upper right one.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            return new(FloatMath.InverseLerp(range.Right, range.X, Position.X), FloatMath.InverseLerp(range.Top, range.Y, Position.Y));
        }
        set
        {
            LayoutDriver.Rebuild(Owner);
            JumpTo(Range.Max - Range.Size * value);
        }
    }

    public float HorizontalPosition { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }
    public float VerticalPosition { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    Vector2 Position
    {
        get => Content.Rect.Position;
        set => Content.Rect.Position = new(Horizontal ? value.X : Position.X, Vertical ? value.Y : Position.Y);
    }

    /// <summary>The positions at which the content can rest.</summary>
    Rect Range
    {
        get
        {
            var (view, content) = (Viewport.Rect.Local, Content.Rect);
            var size = Vector2.Max(content.Size * Content.LocalScale.XY(), view.Size);
            var highest = view.Min + size * content.Pivot - content.AnchorPoint;
            return Rect.Between(highest - (size - view.Size), highest);
        }
    }

    public void StopMovement() => Velocity = wheelToGo = default;

    /// <summary>Brings an object of the content as near to the middle of the view as the ends allow.</summary>
    public void CenterOn(SceneObject item)
    {
        LayoutDriver.Rebuild(Owner);
        JumpTo(Position + Viewport.Rect.Local.Center - Viewport.ToLocal(item.ToWorld(item.Rect.Local.Center.WithZ())).XY());
    }

    /// <summary>
    /// Shows an item with the content at its start where the item fits in the view from there, as the head of a list should be
    /// seen whenever it can; an item further on is brought to the middle.
    /// </summary>
    public void Reveal(SceneObject item)
    {
        LayoutDriver.Rebuild(Owner);
        JumpTo(Range.Max - Range.Size * new Vector2(0, 1));
        var (view, box) = (Viewport.Rect.Local, BoxInView(item));
        if (box.X < view.X - RevealSlack || box.Right > view.Right + RevealSlack || box.Y < view.Y - RevealSlack || box.Top > view.Top + RevealSlack)
            CenterOn(item);
    }

    Rect BoxInView(SceneObject item)
    {
        var local = item.Rect.Local;
        var (a, b) = (Viewport.ToLocal(item.ToWorld(local.Min.WithZ())).XY(), Viewport.ToLocal(item.ToWorld(local.Max.WithZ())).XY());
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public virtual void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        grip = Position - pointer.PositionIn(Viewport);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var wanted = grip + pointer.PositionIn(Viewport);
        var allowed = Confine(wanted);
        Position = IsElastic ? allowed + Resist(wanted - allowed) : allowed;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnScroll(PointerEvent pointer)
    {
        var wheel = pointer.Wheel;
        Velocity = default;
        wheelToGo += WheelStep * FreeAxes * (Vertical ? -wheel : new Vector2(wheel.Y - wheel.X, 0));
    }

    protected override void OnDisabled()
    {
        StopMovement();
        IsDragging = false;
    }

    protected override void OnLateUpdate()
    {
        var seconds = Clock.RealDeltaTime;
        if (!IsDragging)
            Coast(seconds);
        else if (HasInertia && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Position - previousPosition) / seconds, Approach(VelocitySmoothing, seconds));

        if (Position == previousPosition)
            return;
        previousPosition = Position;
        Scrolled.Raise(NormalizedPosition);
    }

    static float Approach(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    static Vector2 Settle(Vector2 remainder, float seconds) =>
        remainder.Length() < RestingDistance ? default : remainder * (1 - Approach(SpringRate, seconds));

    void JumpTo(Vector2 position)
    {
        StopMovement();
        Position = Confine(position);
    }

    void Coast(float seconds)
    {
        FollowWheel(seconds);
        var position = Position + Velocity * seconds;
        var allowed = Confine(position);
        var beyond = (position - allowed) * FreeAxes;
        Position = IsElastic ? allowed + Settle(beyond, seconds) : allowed;

        Velocity *= beyond == Vector2.Zero ? MathF.Pow(Glide, seconds) : 1 - Approach(2 * SpringRate, seconds);
        if (Velocity.Length() < RestingSpeed)
            Velocity = default;
    }

    void FollowWheel(float seconds)
    {
        if (wheelToGo == Vector2.Zero)
            return;
        var goal = Confine(Position + wheelToGo);
        wheelToGo = Settle((goal - Position) * FreeAxes, seconds);
        Position = goal - wheelToGo;
    }

    Vector2 Confine(Vector2 position) => Vector2.Clamp(position, Range.Min, Range.Max);

    Vector2 Resist(Vector2 pull)
    {
        var eased = pull * OverscrollResistance;
        return eased / (Vector2.One + Vector2.Abs(eased) / Vector2.Max(Viewport.Rect.Size, Vector2.One));
    }
}
