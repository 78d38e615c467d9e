/*
 * Rates slot contents as targets. Mouse blocks and boxes bring their own destroy reward; other
 * contents are looked up by the runtime name of their class in a table that Init fills, so before
 * Init those lookups give 0.
 */
namespace Porchlight.Level;

public sealed partial class MinigameManager
{
    Dictionary<string, int> firecrackerPriorities = [];

    public int GetFirecrackerPriority(string mechanicName) => firecrackerPriorities.GetValueOrDefault(mechanicName);

    /// <summary>What it is worth to hit a content.</summary>
    public int GetFirecrackerPriority(ISlotContent? content) => content switch
    {
        null => 0,
        MouseBlock hole => Logged("Mouse DR: ", hole.GetDestroyReward()),
        Box box => Logged("Box DR: ", box.GetDestroyReward()),
        _ => GetClassPriority(content),
    };

    static int Logged(string prefix, int reward)
    {
        Log.Info(prefix + reward);
        return reward;
    }

    int GetClassPriority(ISlotContent content)
    {
        var name = content.GetType().Name;
        // A miss leaves the priority at 0, which is returned either way. Only a content that can
        // be destroyed logs the error.
        if (!firecrackerPriorities.TryGetValue(name, out var priority) && content is IDestroyable)
        {
            Log.Error($"FIRECRACKER PRIORITY ERROR: {name} NOT FOUND IN DICTIONARY!!! \n"
                + $" Check if Resources/FirecrackerPriorities contains a value for {name}. Returning 0");
        }

        return priority;
    }
}
