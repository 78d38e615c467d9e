/*
 * Pins the random helpers: values that must stay the same for a given seed or key, bounds that
 * draws must reach but not pass, and rules against repeats. Expected numbers are exact where the
 * generator is seeded, and the other tests check properties that hold for any draw.
 */
namespace Porchlight.Tests.CoreTests;

public class RandomnessTests
{
    /// <summary>
    /// Hashing stops at a zero character, so the third text hashes like "abc".
    /// </summary>
    [Theory]
    [InlineData("", 371857150)]
    [InlineData("abc", 1099313834)]
    [InlineData("abc\0ignored", 1099313834)]
    public void The_text_hash_never_changes(string text, int hash) => Assert.Equal(hash, TextHash.Of(text));

    [Theory]
    [InlineData(0, "abc", 2736288, 0.840257108f)]
    [InlineData(2000000000, "colors", 1026951, 0.315354973f)]
    [InlineData(-77, "mask_3", -190191, 0.0584036969f)]
    public void A_keyed_draw_depends_on_seed_and_key_alone(int seed, string key, int derivedSeed, float value)
    {
        var random = new URandom(seed);
        // This draw moves the generator on, and the keyed results below must not notice it.
        random.Value();

        Assert.Equal((derivedSeed, value), (random.Seed(key), random.Value(key)));
    }

    [Fact]
    public void Only_keyless_draws_advance_the_generator()
    {
        var random = new URandom(0);
        random.Value("key");

        // The keyed draw above must leave the sequence alone, so this is still the first number of
        // seed 0; the next draw then differs.
        Assert.Equal(95851f / 3256489, random.Value());
        Assert.NotEqual(95851f / 3256489, random.Value());
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1_000_000, 1_000_002)]
    public void A_whole_draw_reaches_both_bounds_and_never_passes_them(int min, int max)
    {
        var random = new URandom(5);

        // Two thousand draws over three values are enough to meet each of them. The bounds may be
        // given in reverse, as 3 and 1 are.
        Assert.Equal(new IntRange(min, max).ToArray(), Enumerable.Range(0, 2000).Select(_ => random.Range(min, max)).Distinct().Order());
    }

    [Fact]
    public void Ranges_read_only_their_strict_form()
    {
        // Reversed bounds are put in order, while a blank after the comma is refused.
        Assert.Equal([2, 3, 4, 5], IntRange.Parse("(5,2)").ToArray());
        Assert.Equal("(0.5,2)", FloatRange.Parse("(.5,2)").ToString());
        Assert.Throws<FormatException>(() => IntRange.Parse("(2, 5)"));
    }

    [GameFact]
    public void A_bag_deals_its_rounded_up_shares_and_forgets_its_former_items()
    {
        var bag = new RandomBag<char>();
        bag.Initialize(['x', 'y', 'z'], [1, 1, 1], 30);
        bag.GetItem();
        // The weights give a 5 * 3/4 = 3.75 and b 5 * 1/4 = 1.25, rounded up to 4 and 2, so the
        // real size is 6 and not 5. No x, y or z may be left from the first filling.
        bag.Initialize(['a', 'b'], [3, 1], 5, allowedSequence: 9);

        Assert.Equal("aaaabb", string.Concat(Enumerable.Range(0, bag.realBagSize).Select(_ => bag.GetItem()).Order()));
    }

    [GameFact]
    public void A_bag_breaks_up_runs_but_still_deals_a_lone_item()
    {
        var bag = new RandomBag<char>();
        // Drawing before Initialize throws.
        Assert.Throws<InvalidOperationException>(() => bag.GetItem());

        bag.Initialize(['a', 'b'], [1, 1], 1000, allowedSequence: 2);
        Assert.DoesNotMatch("aaa|bbb", string.Concat(Enumerable.Range(0, 200).Select(_ => bag.GetItem())));

        bag.Initialize(['a'], [1], 4);
        // Six draws from a bag of four go past its size, and with a single item the limit on runs
        // has to give way.
        Assert.Equal("aaaaaa", string.Concat(Enumerable.Range(0, 6).Select(_ => bag.GetItem())));
    }

    /// <summary>
    /// The weights cover 0 to 2 for index 1 and 2 to 3 for index 2. A draw of 0 skips the empty
    /// first entry, and a draw of 3, the full sum, stays on index 2 instead of falling to the empty
    /// last one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void A_weighted_pick_never_lands_on_a_weight_of_zero(float draw, int index) =>
        Assert.Equal(index, RandomWeights.IndexAt([0, 2, 1, 0], draw));

    [Fact]
    public void The_twister_gives_the_standard_ten_thousandth_number()
    {
        // 5489 is the customary default seed of the 32-bit Mersenne Twister, whose ten thousandth
        // output is published as a check value.
        var twister = new DeterministicRNG(5489);

        Assert.Equal(4123659995, Enumerable.Range(0, 10_000).Select(_ => twister.NextUInt32()).ToArray()[^1]);
    }

    [GameFact]
    public void Unsort_moves_every_item_with_either_generator()
    {
        List<int> items = [.. Enumerable.Range(0, 6)];
        // Odd seeds pass null, which makes Unsort fall back on its other generator.
        foreach (var random in Enumerable.Range(0, 40).Select(seed => seed % 2 == 0 ? new URandom(seed) : null))
        {
            var shuffled = items.Unsort(random);
            Assert.Equal(items, shuffled.Order());
            // The items are the numbers 0 to 5 in order, so an item equal to its index has not
            // moved.
            Assert.All(shuffled, (item, index) => Assert.NotEqual(index, item));
        }
    }

    [GameFact]
    public void An_endless_pick_never_repeats_itself()
    {
        // The sequence has no end, so Take is what stops it.
        var picks = string.Concat(LINQEnumerableExtensions.FromEnumerator(Enumerators.RandomButNotPrevious(['a', 'b', 'c'])).Take(100));

        // The pattern finds an "a" in first place or any letter twice in a row.
        Assert.DoesNotMatch(@"^a|(.)\1", picks);
        Assert.Equal(3, picks.Distinct().Count());
    }
}
