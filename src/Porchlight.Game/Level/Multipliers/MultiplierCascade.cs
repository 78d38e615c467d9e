/*
 * Builds three hidden tags in a column with a line behind them, then lets Init decide which of
 * them to show. A multiplier takes the first tag, and the collected live events fill those that
 * are left.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>A column of tags: the level's multiplier first, and then what was collected for live events.</summary>
public sealed class MultiplierCascade : Component
{
    const int TagCount = 3;

    public required List<MultiplierRepresentation> tags;
    public required SceneObject line;

    public static bool IsMultiplierEnabled(MultiplierType type) => type != MultiplierType.One;

    public static SceneObject Build()
    {
        var tags = Enumerable.Range(0, TagCount).Select(_ => MultiplierRepresentation.Build()).ToList();
        return Column(18, [Cover("Line", Palette.Wood).Stretched(136, 20, 136, 20).Floating().Inactive().Out(out var line), .. tags])
            .Named("Multipliers")
            .Change(_ => line.Require<Image>().IsRayTarget = false)
            .With(new MultiplierCascade { tags = tags.ConvertAll(tag => tag.Require<MultiplierRepresentation>()), line = line });
    }

    public void Init(MultiplierType type, bool desaturateMultiplier, IReadOnlyDictionary<string, LiveOpTagRepresentation> liveOpTags)
    {
        var free = tags.AsEnumerable();
        if (IsMultiplierEnabled(type))
        {
            tags[0].Init(type, desaturateMultiplier);
            // With a multiplier only the second tag is left for live events, without one all three
            // are. Zip stops at the shorter side, so further events are dropped, and with no
            // events the line stays hidden.
            free = free.Skip(1).Take(1);
        }

        foreach (var (tag, (key, collected)) in free.Zip(liveOpTags))
        {
            tag.Init(key, collected);
            line.Active = true;
        }
    }
}
