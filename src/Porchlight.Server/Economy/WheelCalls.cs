namespace Porchlight.Server;

/// <summary>The wheel of fortune. The game draws the slot, and the settings say what is in it.</summary>
static class WheelCalls
{
    public static Rewards PrizeOf(Settings settings, string wheel, long slot) =>
        settings.List($"wheel.config.{wheel}").ElementAtOrDefault((int)slot) is { } id
            ? Rewards.Parse(settings.Text($"wheel.reward.{id}"))
            : throw Refusal.BadRequest("The wheel has no such slot.");

    [Queued("Wheel/GetFreeReward")]
    static void SpinForFree(Call call) => call.Grant(PrizeOf(call.Settings, "free", call.Fields.Count("index")));
}
