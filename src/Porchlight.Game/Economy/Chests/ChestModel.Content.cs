using Newtonsoft.Json;

namespace Porchlight.Economy;

public sealed partial class ChestModel
{
    /// <summary>What a chest holds from some level on.</summary>
    public sealed class ChestContent
    {
        public int reqMinigameLev;
        public Dictionary<string, object> content = [];

        [JsonIgnore]
        public bool contentPrepared { get; private set; }

        /// <summary>The content with a booster's name in the place of each marker.</summary>
        [JsonIgnore]
        public List<KeyValuePair<string, object>> realContent { get; private set; } = [];

        public void PrepareContent()
        {
            contentPrepared = true;
            realContent = [.. content.Select(entry => KeyValuePair.Create(Resolve(entry.Key), entry.Value))];
        }

        /// <summary>Only reports the opening: the goods come from the server.</summary>
        public void GrantChest(string chestType)
        {
            var levelChest = Manager.Get<ChestManager>().levelChest;
            MatchStatSender.get.OnChestClaimed(chestType, JsonConvert.SerializeObject(levelChest?.rewards?.ToList() ?? realContent), 0, 0);
            levelChest?.rewards = null;
        }

        static string Resolve(string key) => key switch
        {
            nameof(RewardType.random_booster) => Manager.Get<BoosterManager>().GetRandomBooster(),
            nameof(RewardType.least_booster) => Manager.Get<BoosterManager>().GetLeastUsedBooster(),
            nameof(RewardType.most_booster) => Manager.Get<BoosterManager>().GetMostUsedBooster(),
            _ => key,
        };
    }
}
