namespace Porchlight.Rules;

// TODO(Rules): everything.
/// <summary>The special chip that flies to the most useful cell.</summary>
public abstract class RocketChip : IChip
{
    public static readonly List<Slot> stack = [];
    public static int activeRocketCounter;
}
