namespace Porchlight.Board;

/// <summary>A rule for where a chip falls next. A level chooses one by name.</summary>
public abstract class IChipPhysic
{
    public static readonly OrderedDictionary<string, IChipPhysic> physics = new(typeof(IChipPhysic).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(IChipPhysic)))
        .Select(type => (IChipPhysic)Activator.CreateInstance(type)!)
        .Select(physic => KeyValuePair.Create(GetName(physic), physic)));

    public static readonly IChipPhysic defaultPhysic =
        physics.Values.FirstOrDefault(physic => physic is IDefault) ?? physics.Values.First();

    public static string GetName(IChipPhysic physic) => physic.GetType().Name.NameFormat(null, "ChipPhysic", addSpaces: true);

    /// <summary>The cell into which the chip of a cell falls now, if any.</summary>
    public abstract Slot? GetFallingSlot(Slot slot);

    /// <summary>Runs once for each board, when its cells exist.</summary>
    public virtual void Initialize() { }
}
