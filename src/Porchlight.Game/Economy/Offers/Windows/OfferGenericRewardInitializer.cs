/*
 * Shows a pack's rewards in two rows of three cells that Build prepares. Init sets the gaps, hides
 * the cells it does not need and passes each remaining cell with its reward to Show, which picks
 * the icon and words the amount. The public flags change only what Show draws.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Economy;

/// <summary>Draws a set of rewards of any size into prepared rows.</summary>
public sealed class OfferGenericRewardInitializer : Component
{
    const int RowLength = 3;
    const float CellSize = 84;

    public required OfferRewardCell[] cells;
    public required RowLayout[] layouts;
    public bool forceAmountDisplaying;
    public bool hideMultiplierSign;
    public bool useGenericsOnly;

    public static SceneObject Build()
    {
        OfferRewardCell[] cells = [.. Enumerable.Range(0, 2 * RowLength).Select(_ => OfferRewardCell.Build(CellSize))];
        SceneObject[] rows = [.. cells.Chunk(RowLength).Select(row => Row(gap: 10, row.Select(cell => cell.Owner)))];
        return Column(gap: 14, rows).Named("Rewards").With(new OfferGenericRewardInitializer
        {
            cells = cells,
            layouts = [.. rows.Select(row => row.Require<RowLayout>())],
            forceAmountDisplaying = true,
        });
    }

    public void Init(OrderedDictionary<string, object> rewards)
    {
        AdjustLayoutSpacing(rewards.Count);
        foreach (var (index, cell) in cells.Index())
            cell.Owner.Active = index < rewards.Count;
        // Zip pairs by position and stops at the shorter side: four rewards fill cells 0 to 3.
        foreach (var (cell, (key, value)) in cells.Zip(rewards))
            Show(cell, key, OfferRewardCell.TextOf(value));
    }

    void AdjustLayoutSpacing(int count)
    {
        // Four rewards give a gap of 50, six or seven give 25, and from eight on a row keeps the
        // gap it has.
        foreach (var layout in layouts)
            layout.Gap = count switch { < 6 => 50, < 8 => 25, _ => layout.Gap };
    }

    void Show(OfferRewardCell cell, string key, string value)
    {
        var isDiamonds = key == nameof(RewardType.HC);
        // The cells are built with the diamond icon, so HC needs no look-up unless useGenericsOnly
        // asks for one.
        if (!isDiamonds || useGenericsOnly)
            cell.ShowIcon(key);

        // An amount of "1" is left blank unless the key is INF_E or the display is forced, as
        // Build does.
        var isCounted = value != "1" || key == nameof(RewardType.INF_E) || forceAmountDisplaying;
        cell.amount.Text =
            isCounted ? OfferRewardCell.Word(key, value, isDiamonds || hideMultiplierSign ? "{0}" : "<size=-11>x</size>{0}") : "";
    }
}
