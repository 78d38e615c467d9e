namespace Porchlight.Blockers;

/// <summary>Freezes one chip beside the ice after each move that has broken none.</summary>
public sealed class IceReaction : Reaction
{
    /// <summary>Whether a turn of spreading is expected for this move. The flowers wait for it.</summary>
    public static bool IsInProcess;
    public static bool WasFinishedForMove;

    public static void DisableProcesses() => (IsInProcess, WasFinishedForMove) = (false, true);

    public override int GetPriority() => 1;

    // Being asked means that the reactions of a move are being lined up.
    public override ReactionType GetReactionType()
    {
        IsInProcess = true;
        return ReactionType.Move;
    }

    public override IEnumerator React()
    {
        WasFinishedForMove = false;
        (var wasCrushed, Ice.crushed) = (Ice.crushed, false);
        var settings = wasCrushed ? null : CurrentSettings();
        var frozen = settings is null ? [] : GetFrozenSlots();
        if (frozen.Count > 0)
            Spread(frozen, settings!);

        DisableProcesses();
        if (frozen.Count > 0)
            yield return ReactionResult.Gravity;
    }

    // A level that says nothing of its ice has ice that stays where it is.
    static IceSettings? CurrentSettings()
    {
        var design = SessionInfo.current?.design;
        return design is null ? null : ((design.IsMultiLevel ? SessionInfo.current!.CurrentSublevel : null) ?? design).iceSettings;
    }

    static void Spread(List<Slot> frozen, IceSettings settings)
    {
        if (GetValidNearTargets(frozen, BuildPriorityDictionary(settings.sidePriorities)) is { Count: > 0 } targets)
            FieldAssistant.main.Add<Ice>(GetTargetByPriority(targets, settings.targetPriority).position);
    }

    static List<Slot> GetFrozenSlots()
    {
        var uncovered = Slot.GetAllActive<Ice>().FindAll(static ice => !ice.slot.isCovered);
        var spreading = uncovered.FindAll(static ice => !ice.ignoreReaction);
        uncovered.ForEach(static ice => ice.ignoreReaction = false);
        return spreading.ConvertAll(static ice => ice.slot);
    }

    /// <summary>The score of each side, in the order in which the sides of an ice are looked at.</summary>
    static (Side Side, int Score)[] BuildPriorityDictionary(SerializableVector4Int scores) =>
        [(Side.Right, scores.w), (Side.Top, scores.x), (Side.Left, scores.z), (Side.Bottom, scores.y)];

    /// <summary>Each cell that can freeze, with the score of the side from which it was first reached.</summary>
    static OrderedDictionary<Slot, int> GetValidNearTargets(List<Slot> frozen, (Side Side, int Score)[] sidePriorities)
    {
        OrderedDictionary<Slot, int> targets = [];
        foreach (var slot in frozen)
        {
            foreach (var (side, score) in sidePriorities)
            {
                if (slot[side] is { isActiveSlot: true, block: null, chip: not null } near && Slot.AllActive.ContainsKey(near.position))
                    targets.TryAdd(near, score);
            }
        }

        return targets;
    }

    static Slot GetTargetByPriority(OrderedDictionary<Slot, int> targets, IceSettings.IceTargetPriority priority)
    {
        var topScore = targets.Values.Max();
        return priority switch
        {
            IceSettings.IceTargetPriority.Bomb => GetBombTarget(targets),
            IceSettings.IceTargetPriority.Goal => GetTargetsByGoal(targets),
            IceSettings.IceTargetPriority.DirectionOnly => Chance.Play.Pick(targets.Keys.Where(slot => targets[slot] == topScore).ToList()),
            _ => Chance.Play.Pick(targets.Keys.ToList()),
        };
    }

    static Slot GetBombTarget(OrderedDictionary<Slot, int> targets) => Best(targets, static slot => slot.chip is IBomb);

    static Slot GetTargetsByGoal(OrderedDictionary<Slot, int> targets) =>
        Best(targets, static slot => SessionInfo.current.goals.Exists(goal => Serves(slot.chip, goal)));

    // The best of the preferred targets, else the best of the rest; the first found wins a tie.
    static Slot Best(OrderedDictionary<Slot, int> targets, Func<Slot, bool> isPreferred) =>
        targets.MaxBy(target => (isPreferred(target.Key), target.Value)).Key;

    static bool Serves(IChip? chip, ILevelGoal goal) => goal switch
    {
        ColorCollectionGoal colors => chip is IColored tinted && colors.colorTarget.ContainsKey(tinted.color),
        CollectionGoal collection => chip?.GetType() == collection.target?.GetType(),
        IngredientsGoal => chip?.GetType() == typeof(IngredientChip),
        _ => false,
    };
}
