/*
 * Reads one entry of an event's "rewards" array into the goal and pay that the claims, tournaments
 * and team chests look up by index.
 */
using System.Text.Json;

namespace Porchlight.Server;

/// <summary>What one step of an event asks for and pays.</summary>
sealed record EventStep(int Required, Rewards Rewards, string Goal = "")
{
    public static EventStep Read(JsonElement step)
    {
        var rewards = new Rewards();
        if (step.TryGetProperty("rewards", out var listed))
        {
            foreach (var reward in listed.EnumerateArray())
                rewards.Add(reward.GetProperty("rewardType").ToString(), FlatJson.TextOf(reward.GetProperty("value")));
        }
        // A quest step without "type" gets the goal "", for which StepProgress asks one won level.
        return new(step.TryGetProperty("required", out var required) ? required.GetInt32() : 0, rewards,
            step.TryGetProperty("type", out var goal) ? goal.ToString() : "");
    }
}
