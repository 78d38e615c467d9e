using System.Xml.Linq;

namespace Porchlight.Blockers;

/// <summary>A flower that opens with each hit and, once it is gone, scatters petals over the plain chips.</summary>
public sealed partial class Flower : Sandwich
{
    const string FlakesParameter = "flakes";

    /// <summary>The releases of the flowers destroyed since the reaction last ran.</summary>
    public static Action? OnFlakesSpawn;

    /// <summary>The petals that have found no free chip yet.</summary>
    public static int failedToSpawnFlakes;

    static float _flakesActivationDelayStatic;

    public int flakesToSpawn;

    /// <summary>Seconds between two petals of one release.</summary>
    public float _flakesActivationDelay = 0.15f;

    /// <summary>The plain chips that a petal can reach.</summary>
    public static List<IContainsAttachedElement> GetAttachedElements() =>
    [
        .. Slot.GetInteractiveSlots()
            .Where(cell => cell is { isCovered: false, block: null or LockBlock })
            .Select(cell => cell.chip)
            .OfType<SimpleChip>(),
    ];

    public static void SpawnFlakes(int flakes, bool tryingToSpawnFailedFlakes)
    {
        var free = GetAttachedElements().FindAll(chip => chip.CanActivate());
        var owed = tryingToSpawnFailedFlakes ? failedToSpawnFlakes : flakes + failedToSpawnFlakes;
        failedToSpawnFlakes = free.Count < flakes ? owed - free.Count : 0;

        for (var placed = 0; placed < flakes && free.GetRandom() is { } chip; placed++)
        {
            chip.AttachmentActivationDelay = placed * _flakesActivationDelayStatic;
            chip.ActivateAttached();
            free.Remove(chip);
        }
    }

    /// <summary>Lasts until every petal has finished appearing.</summary>
    public static IEnumerator WaitForSpawningFailedFlakes()
    {
        foreach (var chip in GetAttachedElements())
        {
            while (chip.activationStarted && !chip.SpawningAnimationFinished())
                yield return ReactionResult.DoingThings;
        }
    }

    public override int GetLayerCount() => 3;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        base.OnSetupByContentInfo(slot, info);
        flakesToSpawn = info[FlakesParameter].Int;
        (_flakesActivationDelayStatic, failedToSpawnFlakes) = (_flakesActivationDelay, 0);
    }

    public override IEnumerator Destroying(bool isForced)
    {
        OnFlakesSpawn += SpawnFlakesDueToBaseValue;
        return base.Destroying(isForced);
    }

    public override void Serialize(XElement element)
    {
        base.Serialize(element);
        element.Write((FlakesParameter, flakesToSpawn));
    }

    public override void Deserialize(XElement element, SlotContent content)
    {
        base.Deserialize(element, content);
        content.ReadInts(element, FlakesParameter);
    }

    protected override bool ShowsPicture(int picture, int current) => picture >= current;

    void SpawnFlakesDueToBaseValue()
    {
        SpawnFlakes(flakesToSpawn, false);
        OnFlakesSpawn -= SpawnFlakesDueToBaseValue;
    }
}
