namespace Porchlight.Board;

public sealed partial class SessionInfo
{
    /// <summary>The colours in play, each under the colour that the level file calls it.</summary>
    public readonly OrderedDictionary<ItemColor, ItemColor> colorMask = [];

    /// <summary>After the bake only a multi-level design builds its mask anew, and only when forced.</summary>
    public void SetMask(bool force)
    {
        if (baked && !(force && design.IsMultiLevel))
            return;

        var written = ItemColorUtils.physiscalColors;
        var shown = PlayedDesign.randomizeColors ? GetRandomColors(written) : written;
        colorMask.Clear();
        foreach (var (key, value) in written.Zip(shown).Take(PlayedDesign.colorCount))
            colorMask.Add(key, value);
    }

    /// <summary>The colours as they are, except that one which a live event needs takes the first place when it is missing.</summary>
    public List<ItemColor> GetRandomColors(List<ItemColor> colors) =>
        Manager.Find<LiveOpsManager>()?.GetRequiredColor() is { } required && !colors.Contains(required)
            ? [required, .. colors.Skip(1)]
            : colors;
}
