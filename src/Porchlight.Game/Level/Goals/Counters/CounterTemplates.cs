/*
 * Builds the goal counters and arranges their parts for the size that they are given. `Build`
 * makes the parts, hands them to the counter's fields and lays them out as a row.
 * `TargetCounter.PlaceIn` later calls one of the two arranging methods again with the real size,
 * so each of them must set everything that the other changes. The two templates are built on first
 * use and then kept, and goals clone them.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>The look of the goal counters.</summary>
public static class CounterTemplates
{
    /// <summary>The size of a counter in the status panel, which it has until it is given another.</summary>
    public static readonly Vector2 RowSize = new(250, 116);

    const float NumberSize = 58;
    const float MarkSize = 40;

    public static TargetCounter Plain => field ??= Build<TargetCounter>();

    public static TargetCounterColor Colored => field ??= BuildColored();

    /// <summary>
    /// The paths must match the names given to the parts in `Build`. The tick grows in by 0.35
    /// seconds while the icon swells to 1.25 and settles at 0.5.
    /// </summary>
    static AnimationClip Completion => new AnimationClip(TargetCounter.CompleteClip, 0.5f)
        .Scale("Readout/Done", 0, 1, Ease.OutBack, end: 0.35f)
        .Turn("Readout/Done", 40, 0, Ease.OutBack)
        .Scale("Node", (0, 1), (0.15f, 1.25f), (0.5f, 1, Ease.OutBack));

    /// <summary>
    /// The readout starts one height from the left, clear of the icon. Its margins of 0.15 above
    /// and below leave the 0.7 passed on for scaling: at a height of 116 that is 81.2.
    /// </summary>
    internal static void ArrangeAsRow(TargetCounter counter, Vector2 size)
    {
        counter.background.Owner.Stretched();
        counter.nodeTarget.Sized(size.Y * 0.86f, size.Y * 0.86f).Pinned(Alignment.Left, size.Y * 0.56f);
        counter.readout.Stretched(size.Y, size.Y * 0.15f, 10, size.Y * 0.15f);
        ScaleReadout(counter, size.Y * 0.7f);
    }

    internal static void ArrangeAsTile(TargetCounter counter, Vector2 size)
    {
        var iconSize = size.Y * 0.72f;
        // The readout takes 0.34 of the height but at least the size of a mark. A tile 190 high
        // gets 64.6, which leaves 125.4 above it for the icon.
        var readoutHeight = Math.Max(MarkSize, size.Y * 0.34f);
        counter.background.Owner.Stretched(0, size.Y - readoutHeight, 0, 0);
        counter.nodeTarget.Sized(iconSize, iconSize).Pinned(Alignment.Top, 0, -iconSize * 0.42f);
        counter.readout.Stretched(0, size.Y - readoutHeight, 0, 0);
        ScaleReadout(counter, readoutHeight);
    }

    static void ScaleReadout(TargetCounter counter, float height)
    {
        // A row 116 high asks for 81.2 * 0.75 = 60.9 and is held at 58; a tile 190 high gets
        // 48.45.
        counter.counter.FontSize = Math.Clamp(height * 0.75f, Label.SmallestLegibleSize, NumberSize);
        counter.counterOutOf.FontSize = counter.counter.FontSize;
        counter.doneMark.Scaled(height * 0.95f / MarkSize);
    }

    static TargetCounterColor BuildColored()
    {
        var counter = Build<TargetCounterColor>();
        // `TargetCounterColor.color` searches the counter's children for this painter, so without
        // it a change of colour would not reach the icon.
        counter.icon.Owner.With(SetSpriteColor.Swapping("chips/{0}", LookSetter.Target.Image));
        return counter;
    }

    /// <summary>
    /// Numbers, verdicts and the tick start inactive, and the counter's own methods switch on those
    /// that apply.
    /// </summary>
    static T Build<T>() where T : TargetCounter
    {
        var counter = Box(typeof(T).Name, RowSize.X, RowSize.Y).With(new LayoutElement()).Animated(Completion).Add<T>();
        counter.Owner.Containing(
            Rounded("bg", Palette.Sand).Out(out counter.background),
            Box("Node", Icon("icons/star", 0).Stretched().Out(out counter.icon)).Out(out counter.nodeTarget),
            Box("Readout",
                Verdict("Finished", Tone.Green, "check").Out(out counter.finishedOutOf),
                Verdict("Failed", Tone.Red, "close").Out(out counter.failedOutOf),
                Number("Value").Out(out counter.counter).Inactive(),
                Number("OutOf").Out(out counter.counterOutOf).Inactive(),
                Mark(Tone.Green, "check").Named("Done").Inactive().Out(out counter.doneMark)).Out(out counter.readout));
        // Has to come after the parts are made, since it works on the fields that they fill.
        ArrangeAsRow(counter, RowSize);
        return counter;
    }

    static SceneObject Rounded(string name, Color color) =>
        Surface("ui/rounded", 0, 0).Named(name).Stretched().Tinted(color).Change<Image>(image => image.PatternScale = 0.7f);

    /// <summary>
    /// Wrapping is off so that a text such as 12/30 stays on one line.
    /// </summary>
    static SceneObject Number(string name) =>
        Caption("", 0, NumberSize).Named(name).Stretched(6, 0, 6, 0).Change<Label>(label => label.Wraps = false);

    static SceneObject Verdict(string name, Tone tone, string glyph) =>
        Rounded(name, Palette.Cream).Stretched(3).Containing(Mark(tone, glyph).Pinned(Alignment.TopRight, -16, 22)).Inactive();

    static SceneObject Mark(Tone tone, string glyph) =>
        Icon($"ui/round-{tone.ToString().ToLowerInvariant()}", MarkSize).Containing(Icon($"glyphs/{glyph}", MarkSize * 0.6f).At(0, 1));
}
