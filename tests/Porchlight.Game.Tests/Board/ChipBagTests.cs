/*
 * Measures how often the chip bag deals a colour or a broom by drawing 4000 chips and taking the
 * share that fits. The bag is one shared object, so each test sets the values it depends on before
 * it initialises and draws.
 */
namespace Porchlight.Tests.BoardTests;

public class ChipBagTests
{
    const int Draws = 4000;

    static ChipBag Bag => ChipBag.get;

    /// <summary>
    /// Red, green and orange keep weight 1 and blue takes its weight from the list by attempts: 1 /
    /// 4 = 0.25, then 0.5 / 3.5 ≈ 0.14. Nine attempts run past the list and use its last entry, 0.
    /// </summary>
    [GameTheory]
    [InlineData(0, 0.25)]
    [InlineData(1, 0.14)]
    [InlineData(9, 0.0)]
    public void Failed_attempts_thin_out_a_colour_that_no_goal_asks_for(int attempts, double share)
    {
        Bag.SetValues(100, 0, 1, design: null);
        Bag.InitWithAttemps(new HashSet<ItemColor> { ItemColor.Red, ItemColor.Green, ItemColor.Orange }, attempts, [1, 0.5f, 0]);

        Assert.Equal(share, ShareOf(drawn => drawn.color == ItemColor.Blue), tolerance: 0.02);
    }

    [GameFact]
    public void Brooms_come_at_the_rate_of_the_level_until_they_are_removed()
    {
        Bag.RemoveBrooms();
        Bag.SetValues(100, 0, 1, new() { broomProb = 0.25f });
        Bag.SimpleInit();
        Assert.Equal(0.25, ShareOf(drawn => drawn.chip == "B"), tolerance: 0.01);

        Bag.RemoveBrooms();
        // A second removal must change nothing.
        Bag.RemoveBrooms();
        Assert.Equal(1, ShareOf(drawn => drawn.chip == "SC"));

        // The rate was not set again, so it has to survive the removal for brooms to return at
        // 0.25.
        Bag.SimpleInit();
        Assert.Equal(0.25, ShareOf(drawn => drawn.chip == "B"), tolerance: 0.01);
    }

    static double ShareOf(Func<ChipBag.CreatedChip, bool> counts) =>
        (double)Enumerable.Range(0, Draws).Count(_ => counts(Bag.CreateChip(null))) / Draws;
}
