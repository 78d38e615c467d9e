/*
 * Hands out each chest's settings as a model parsed afresh from the JSON text under its key. Once
 * the settings have been downloaded, OnModelDownloaded has UtilScript try to set up the chest.
 */
using Newtonsoft.Json;

namespace Porchlight.Economy;

/// <summary>The settings of the chests and of the wheel of fortune.</summary>
public sealed partial class ChestModel : ModelModule
{
    public const string chestUnlockedKey = "chest.unlock.level";
    public const string levelChestKey = "level.chest";
    public const string boosterChestKey = "booster.chest";

    /// <summary>Chests gain steps only above this level.</summary>
    public int GetChestUnlockedLevel() => ReadStrictly(chestUnlockedKey, 9999);

    public BasicChestModel? GetLevelChest() => ReadChest<BasicChestModel>(levelChestKey);

    public BoosterChestModel? GetBoosterChest() => ReadChest<BoosterChestModel>(boosterChestKey);

    public override void OnModelDownloaded() => UtilScript.TryToInitChest();

    /// <summary>
    /// A JsonException is logged and becomes null, so one malformed setting does not stop the
    /// caller, which has to cope with null.
    /// </summary>
    T? ReadChest<T>(string key) where T : BasicChestModel
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(Read(key, ""));
        }
        catch (JsonException malformed)
        {
            Log.Exception(malformed);
            return null;
        }
    }
}
