using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Porchlight.LiveOps;

/// <summary>One thing that a step or a place of a live event gives.</summary>
public sealed class LiveOpReward
{
    [JsonConverter(typeof(StringEnumConverter))]
    public RewardType rewardType;
    public float value;
    public string iconPath = "";

    [JsonIgnore]
    public string ValueText => value.ToString("G7", CultureInfo.InvariantCulture);
}
