namespace Porchlight.Board;

public abstract partial class IChip
{
    public const float maxImpuls = 6;
    public const float minImpuls = 0.5f;

    const float BrakingDistanceSquared = 0.1f;
    const float LandingDistanceSquared = 0.02f;
    const float AlignedDistance = 0.1f;
    const float SpringStiffness = 90;
    const float SpringDamping = 6;

    public float velocity;

    /// <summary>True while the chip is away from the middle of its cell.</summary>
    public bool falling;

    /// <summary>The speed that blasts have given the chip.</summary>
    public Vector3 impuls;

    /// <summary>Whether the chip plays its landing when it next comes to rest.</summary>
    public bool toLand = true;

    public bool gravityEnabled = true;

    /// <summary>
    /// How far a blast may push a chip from the middle of its cell, in cells. Two chips pushed towards each other by that much still
    /// keep clear of each other.
    /// </summary>
    const float JostleReach = 0.1f;

    /// <summary>How far above its middle a chip reaches, in cells: just under half a cell, so that a chip in its cell is in it.</summary>
    const float ArrivalReach = 0.49f;

    bool arriving = true;

    Vector3 Offset { get => Owner.LocalPosition; set => Owner.LocalPosition = value; }

    /// <summary>Pushes the free chips around a blast outwards; they spring back into their cells.</summary>
    public static void Explode(Vector3 center, float radius, float force)
    {
        foreach (var content in all)
        {
            if (content is not IChip { isActiveContent: true, slot.block: null } chip)
                continue;

            var away = chip.Owner.Position - center;
            if (away.Length() is var distance && distance < radius)
            {
                var nearness = (radius - distance) / radius;
                chip.AddImpuls(away.WithZ(0) * (Project.main.explosion_multiplier * force * nearness * nearness));
            }
        }
    }

    public void AddImpuls(Vector3 push) => impuls += push;

    protected override void OnUpdate()
    {
        Move();
        if (arriving)
            Owner.Unseen = arriving = IsOutsideTheCells();
    }

    // A new chip keeps out of sight until it lies wholly in a cell, which is the top cell of its column whatever the column's
    // height, so that it never shows over the frame or beside a higher column; one that is struck on its way in is never seen.
    // A chip that later falls across a hole stays in view.
    bool IsOutsideTheCells()
    {
        var top = Owner.Position.XY() / Project.main.slot_offset + new Vector2(0, ArrivalReach);
        return Slot.HasSlot(new Int2((int)MathF.Floor(top.X), (int)MathF.Floor(top.Y))) is null;
    }

    void Move()
    {
        var isBeingDestroyed = destroyable is { destroying: true };
        if (slot is null && !isBeingDestroyed)
            return;

        var wasHandedOn = slot?.GravityReaction() ?? false;
        falling = gravityEnabled && (Offset != Vector3.Zero || impuls != Vector3.Zero);
        if (!falling || isBeingDestroyed || SessionInfo.current is not { isPlaying: true })
            return;

        if (impuls == Vector3.Zero)
            Fall(mayLand: !wasHandedOn);
        else
            SpringBack();
    }

    // Far from the middle a chip moves straight or at 45 degrees, which keeps it from cutting across its neighbours.
    static float Heading(float offset) => MathF.Abs(offset) > AlignedDistance ? -MathF.Sign(offset) : -offset;

    void Fall(bool mayLand)
    {
        Accelerate();
        Offset = Offset.WithZ(0);
        if (velocity <= 0)
            return;

        if (mayLand && Offset != Vector3.Zero && Offset.LengthSquared() < BrakingDistanceSquared)
        {
            Offset = Offset.MoveTowards(Vector3.Zero, velocity * Clock.DeltaTime);
            if (Offset.LengthSquared() < LandingDistanceSquared)
                Land();
        }

        Offset += new Vector3(Heading(Offset.X), Heading(Offset.Y), 0).Normalized() * (velocity * Clock.DeltaTime);
    }

    void Accelerate()
    {
        var constants = Project.main;
        if (velocity == 0)
        {
            velocity = constants.chip_start_velosity;
            if (this is IngredientChip)
                Project.onIngredientMoved?.Invoke();
        }

        velocity = MathF.Min(velocity + constants.chip_acceleration * Clock.DeltaTime, constants.chip_max_velocity);
    }

    void Land()
    {
        velocity = 0;
        falling = false;
        Offset = Vector3.Zero;
        if (toLand)
            OnLand();
        toLand = false;
    }

    void SpringBack()
    {
        var step = Clock.DeltaTime;
        if (impuls.LengthSquared() > maxImpuls * maxImpuls)
            impuls = impuls.Normalized() * maxImpuls;

        var before = Offset;
        Owner.Position += impuls * step;
        Owner.Position -= Offset * step;
        KeepInCell(before);
        impuls -= (impuls + Offset * SpringStiffness) * step;
        impuls *= MathF.Max(0, 1 - SpringDamping * step);

        if (Offset.LengthSquared() < step && impuls.LengthSquared() < minImpuls * minImpuls)
            impuls = Vector3.Zero;
    }

    // A pushed chip stays in its cell, and on the board: it gives way only towards a neighbouring cell in play, never over the
    // frame or a hole. What it loses at a limit it loses of its speed that way too, so that it springs straight back. A chip that a
    // push finds on its way into its cell is not pulled in at once, only held from going further out.
    void KeepInCell(Vector3 before)
    {
        var reach = JostleReach * Project.main.slot_offset;
        var wanted = Offset;
        float Limit(Side side, float already) => MathF.Max(Room(side, reach), already);
        var kept = new Vector3(
            Math.Clamp(wanted.X, -Limit(Side.Left, -before.X), Limit(Side.Right, before.X)),
            Math.Clamp(wanted.Y, -Limit(Side.Bottom, -before.Y), Limit(Side.Top, before.Y)),
            wanted.Z);
        var (length, most) = (kept.XY().Length(), MathF.Max(reach, before.XY().Length()));
        if (length > most)
            kept = (kept.XY() * (most / length)).WithZ(kept.Z);
        if (kept == wanted)
            return;

        Offset = kept;
        impuls = new(kept.X == wanted.X ? impuls.X : 0, kept.Y == wanted.Y ? impuls.Y : 0, impuls.Z);
    }

    float Room(Side side, float reach) => Slot.HasActiveSlot(slot!.position + side.ToInt2()) is null ? 0 : reach;
}
