using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The pieces of a window that ranks the players of an event.</summary>
public static class StandingsKit
{
    public const float SideWidth = 440;
    public const float ListWidth = 920;
    public const float RowWidth = 880;
    public const float RowHeight = 112;
    public const float ContentHeight = 740;

    static readonly AnimationClip whirl = new AnimationClip("Whirl", 1).Turn("", 0, -360).Looping();

    /// <summary>A popup with a column about the event on its left, and the standings on its right.</summary>
    public static SceneObject Window(
        string name, Phrase title, SceneObject side, SceneObject standings, out Button close, out Button help) =>
        PopupFrame(name, TitledPanel(new(1520, 900), title, Row(36, side, standings)).Containing(
            CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out close),
            RoundButton("Help", "question", Tips.Help).Pinned(Alignment.TopLeft, 26, -26).Out(out help)));

    public static SceneObject List(float height, out ScrollView scroll, out SceneObject loadingIndicator) =>
        Inset(ListWidth, height,
            ScrollColumn(ListWidth - 16, height - 20, gap: 4).Out(out scroll),
            Spinner(120).Out(out loadingIndicator));

    /// <summary>A player's row: place, avatar and name, followed by whatever the event counts.</summary>
    public static SceneObject PlayerRow(
        out PlaceBadge place, out Image avatar, out Label nickname, params IEnumerable<SceneObject> results) =>
        ListRow(RowWidth, RowHeight,
        [
            PlaceBadge.Build().Out(out place),
            Icon("avatars/cat", 84).Out(out avatar),
            Caption("", 300).Named("Name").Aligned(Alignment.Left).Flexible().Out(out nickname).Change<Label>(name => name.IsRich = false),
            .. results,
        ]).Named("Player");

    /// <summary>A line for developers along the upper or lower edge of a row.</summary>
    public static SceneObject ReadOut(Alignment edge) =>
        Paragraph("", 760, 36, Label.SmallestLegibleSize).Docked(edge).Floating().Inactive();

    public static SceneObject Countdown() => Pill("icons/clock", "", 300, 68).Named("Countdown");

    public static SceneObject Spinner(float size) => Icon("events/spinner", size).Named("Loading").Playing(whirl);

    /// <summary>Shows a row with the list's first place where both fit, and otherwise brings it to the middle of its list.</summary>
    public static void Reveal(this ScrollView scroll, Component? row)
    {
        if (row is not null)
            scroll.Reveal(row.Owner);
    }
}
