namespace Porchlight.Board;

/// <summary>One cell of the board, which holds at most one block, at most one chip and any number of modifiers.</summary>
public sealed partial class Slot : ILiveContent, IAnimated, IEquatable<Slot>
{
    public const string HighlightClip = "Highlight";
    public const string UnlightClip = "Unlight";

    public SetSpriteColor? highlight;

    /// <summary>
    /// Shows that the cell is waiting for a chip. Nothing can reach a cell under an unopened crate whose neighbours above are crates
    /// too, and it stays empty for some moves: bare, it looked like a chip gone missing.
    /// </summary>
    public SpriteRenderer? waitingMark;

    /// <summary>A cell that falling fills stays empty for less than this.</summary>
    public const float WaitingAfterSeconds = 1;

    const float WaitingAlpha = 0.45f;
    const float WaitingFadeSeconds = 0.3f;

    float emptyFor;
    public Int2 position;

    /// <summary>Whether a chip may leave this cell by falling.</summary>
    public bool gravity = true;

    public bool isActiveSlot;
    public bool isCovered;
    public ICoveredParent? coveringParent;

    /// <summary>The neighbour on each side; null at an edge and behind a wall.</summary>
    public readonly Dictionary<Side, Slot?> nearSlot = [];

    static readonly Side[] inLineSides = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    public int x => position.x;
    public int y => position.y;

    ContentAnimator? animator => field ??= Owner.Find<ContentAnimator>();

    public Slot? this[Side side] => nearSlot.GetValueOrDefault(side);

    public override void Initialize()
    {
        base.Initialize();
        Owner.Layer = Layers.Match3;
        Owner.Require<BoxCollider>().Size = new(Project.main.slot_offset);
    }

    public List<Slot> GetNearInLineSlots() => [.. inLineSides.Select(side => this[side]).OfType<Slot>()];

    public OrderedDictionary<Side, Slot> GetStraightNeighboursIgnoringWalls()
    {
        OrderedDictionary<Side, Slot> neighbours = [];
        foreach (var side in Utils.straightSides)
        {
            if (HasActiveSlot(position + side) is { } neighbour)
                neighbours.Add(side, neighbour);
        }

        return neighbours;
    }

    public void Highlight()
    {
        if (color.IsPhysicalColor())
            highlight?.SetColor(color, changeAlpha: false);
        animator?.Play(HighlightClip);
    }

    public void Unlight() => animator?.Play(UnlightClip);

    /// <summary>Whether the cell shows that it is waiting for a chip.</summary>
    public bool IsShownWaiting => waitingMark is { Alpha: > 0 };

    protected override void OnUpdate()
    {
        if (waitingMark is null)
            return;

        emptyFor = isActiveSlot && IsEmpty() ? emptyFor + Clock.DeltaTime : 0;
        var target = emptyFor >= WaitingAfterSeconds ? WaitingAlpha : 0;
        waitingMark.Alpha = target == 0 ? 0 : MathF.Min(target, waitingMark.Alpha + WaitingAlpha * Clock.DeltaTime / WaitingFadeSeconds);
    }

    public IEnumerable<string> GetAnimationNames() => [HighlightClip, UnlightClip];

    public bool Equals(Slot? other) => other is not null && position == other.position;

    public override bool Equals(object? obj) => Equals(obj as Slot);

    public override int GetHashCode() => position.GetHashCode();
}
