/*
 * Holds the wheel's part of the chest settings: when spins come, what lies in the slots, how they
 * are weighted and what each reward id pays. Lists are stored as comma-separated text and parsed
 * anew on each access, so a caller that needs one repeatedly should keep the array.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Porchlight.Economy;

public sealed partial class ChestModel
{
    const string DefaultSlots = "0,0,0,0,0,0,0,0";
    const string DefaultWeights = "0,10,20,10,30,10,10,10";

    /// <summary>The wins before each free spin; the last entry repeats.</summary>
    public int[] wheelLevels => ReadNumbers<int>("wheel.levels", "5,10,10,20");
    public int wheelShowIconLevel => Read("wheel.show.icon.level", 5);
    public int wheelPremiumStart => Read("wheel.premium.start", 20);
    public bool wheelAutomaticShow => Read("wheel.automatic.show", false);
    public int[] wheelFreeSlots => ReadNumbers<int>("wheel.config.free", DefaultSlots);
    public int[] wheelPremiumSlots => ReadNumbers<int>("wheel.config.premium", DefaultSlots);
    public float[] wheelFreeWeights => ReadNumbers<float>("wheel.config.free.weights", DefaultWeights);
    public float[] wheelPremiumWeights => ReadNumbers<float>("wheel.config.premium.weights", DefaultWeights);

    /// <summary>
    /// An id without a setting pays 100 "HC"; a stored JSON null gives an empty dictionary.
    /// </summary>
    public Dictionary<RewardType, string> GetWheelReward(int id) =>
        JsonConvert.DeserializeObject<Dictionary<RewardType, string>>(Read($"wheel.reward.{id}", """{"HC":"100"}""")) ?? [];

    /// <summary>
    /// The invariant culture reads "0.5" alike on every device. An empty or non-numeric entry
    /// throws.
    /// </summary>
    T[] ReadNumbers<T>(string key, string fallback) where T : IParsable<T> =>
        [.. Read(key, fallback).Split(',').Select(entry => T.Parse(entry, CultureInfo.InvariantCulture))];
}
