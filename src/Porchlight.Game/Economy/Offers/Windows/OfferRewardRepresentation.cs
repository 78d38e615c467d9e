/*
 * Lays out a fixed number of reward cells and later fills them, in order, from an ordered set of
 * rewards whose count must match.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>Draws a set of rewards of exactly one size.</summary>
public sealed class OfferRewardRepresentation : Component
{
    public required OfferRewardCell[] cells;

    public static OfferRewardRepresentation Build(int count)
    {
        // One cell is built at 170, two at 116, three or more at 84. Chunk(2) then puts five cells
        // in rows of 2, 2 and 1.
        var size = count switch { 1 => 170, 2 => 116, _ => 84 };
        OfferRewardCell[] cells = [.. Enumerable.Range(0, count).Select(_ => OfferRewardCell.Build(size))];
        return Column(gap: 6, cells.Chunk(2).Select(row => Row(gap: 44, row.Select(cell => cell.Owner))))
            .Named("Rewards").Add(new OfferRewardRepresentation { cells = cells });
    }

    public void Init(OrderedDictionary<string, object> rewards)
    {
        // Zip would silently drop the surplus on either side, so a mismatch ends here with the
        // cells as they were built.
        if (rewards.Count != cells.Length)
        {
            Log.Error("Amount of reward names and images not equal, wrong level rep enabled, contact your support agent.");
            return;
        }

        foreach (var (cell, (key, value)) in cells.Zip(rewards))
        {
            cell.ShowIcon(key);
            // A value whose text is "0" keeps its icon but shows no amount.
            cell.amount.Text = OfferRewardCell.TextOf(value) is not "0" and var amount ? OfferRewardCell.Word(key, amount, "x{0}") : "";
        }
    }
}
