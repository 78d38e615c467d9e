/*
 * Pins the edge cases of the collection helpers: ties and extreme scores, filtered maps, nested
 * routines, unordered pairs, stored maps and sets, and listeners that change during a call. The
 * tests share no state.
 */
using Newtonsoft.Json;

namespace Porchlight.Tests.CoreTests;

public class CollectionTests
{
    [Fact]
    public void The_first_of_the_best_wins_and_the_worst_possible_score_never_does()
    {
        string[] words = ["abc", "first77", "other77", "xyz"];

        // Both seven-letter words tie for the maximum, and "abc" and "xyz" tie at 1.5 for the
        // minimum; the earlier one is returned each time.
        Assert.Equal(("first77", "abc"), (words.GetMax(word => word.Length), words.GetMin(word => word.Length / 2f)));
        Assert.Null(words.GetMax(_ => int.MinValue));
        Assert.Null(words.GetMin(_ => int.MaxValue));
    }

    [Fact]
    public void A_map_with_number_keys_is_read_by_key_and_filtered_into_a_copy()
    {
        Dictionary<int, string> map = new() { [5] = "five", [6] = "six" };

        Assert.Equal(("five", null), (map.Get(5), map.Get(0)));
        // RemoveAll returns what is left and does not touch its source, which is why the map still
        // counts two below.
        Assert.Equal([6], map.RemoveAll(pair => pair.Key == 5).Keys);
        Assert.Equal(2, map.Count);
    }

    [Fact]
    public void Collect_descends_into_nested_routines()
    {
        static IEnumerator Routine(params object?[] steps) => steps.GetEnumerator();

        // Values of another type and nulls are passed over, while an inner routine is walked in
        // its place, so 2 lands between 1 and 3.
        Assert.Equal([1, 2, 3], Routine(1, "skipped", Routine(null, Routine(2)), 3).Collect<int>());
    }

    [Fact]
    public void A_pair_is_found_in_either_order() => Assert.Contains(new Pair<int>(2, 1), new HashSet<Pair<int>> { new(1, 2) });

    [Fact]
    public void Stored_maps_and_sets_come_back_and_a_null_key_ends_the_map()
    {
        static T? Restored<T>(T value) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(value));
        // The null sits second, so "a" is kept and "b" is lost although it has a value of its own.
        const string Broken = """{"keysItems":["a",null,"b"],"valueItems":[1,2,3]}""";

        Assert.Equal(7, Restored(new SerializableDictionary<Int2, int> { [Int2.up] = 7 })![Int2.up]);
        Assert.Equal([4], Restored(new SerializableSet<int> { hashSet = [4] })!.GetSet());
        Assert.Equal(["a"], JsonConvert.DeserializeObject<SerializableDictionary<string, int>>(Broken)!.GetDict().Keys);
    }

    [Fact]
    public void A_change_of_listeners_counts_from_the_next_call()
    {
        var heard = "";
        var spoken = new Event<int>();
        // This listener empties the list during the first call. The second listener still hears 1,
        // but nobody is left to hear 2.
        spoken.Add(_ => spoken.Clear());
        spoken.Add(number => heard += number);

        spoken.Raise(1);
        spoken.Raise(2);

        Assert.Equal("1", heard);
    }
}
