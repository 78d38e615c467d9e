/*
 * Looks up a room's reward as JSON text under a key made from its name, then parses it into text
 * amounts by reward type. JSON null gives an empty dictionary.
 */
using Newtonsoft.Json;

namespace Porchlight.Rooms;

/// <summary>What finishing a room earns.</summary>
public sealed class RoomsModel : ModelModule
{
    const string keyRoomReward = "room.reward.{0}";
    const string DefaultReward = "{\"HC\":100 , \"SC\":100 }";

    public string GetRewardRoomKey(string roomName) => keyRoomReward.Formatted(roomName);

    public Dictionary<RewardType, string> GetReward(string roomName) =>
        JsonConvert.DeserializeObject<Dictionary<RewardType, string>>(Read(GetRewardRoomKey(roomName), DefaultReward)) ?? [];
}
