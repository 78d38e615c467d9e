using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The hub tournament's window: the cup and the clock on the left, the standings on the right.</summary>
static class StandingsTemplate
{
    const float Left = -490;
    const float Right = 195;
    const float ListHeight = 424;
    const float ListY = -84;
    // Between the first place and the list, where the places that the list has scrolled past would be.
    const float GapMarkY = 144;
    const float GapDot = 14;

    public static SceneObject Build() =>
        Box("Tournament",
            TapArea("Outside").Tinted(Palette.Dim).Out(out Button outside),
            Panel(1420, 700,
                Showpiece("icons/trophy", 190).At(Left, 120),
                Pill("icons/clock", "", 280).At(Left + 10, -35).Out(out Label time),
                Paragraph(("tournament.hint", "Every level you win earns a cup!"), 320, 140, 34).At(Left, -160),
                // The hub's own play button stands beside the window and starts the same level; a second one read as a choice.
                TealButton("Compete", ("room.play", "Play"), 300, 104).At(Left, -238).Inactive().Out(out Button play),
                Inset(920, 560,
                    Box("List",
                        ScrollColumn(TournamentPlayerSlot.Width, ListHeight, gap: 4).At(0, ListY).Out(out ScrollView scroll),
                        TournamentPlayerSlot.Build().At(0, 212).Out(out TournamentPlayerSlot first),
                        Row(GapDot, Enumerable.Range(0, 3).Select(_ => Picture("ui/disc", GapDot, GapDot).Tinted(Palette.Ink)))
                            .Named("Gap").At(0, GapMarkY).Inactive().Out(out var gap),
                        Box("CullBelow").At(0, ListY - ListHeight / 2 - TournamentPlayerSlot.Height / 2).Out(out var cullBelow))
                    .Inactive().Out(out var list).With(new RanksGapMark { list = scroll, mark = gap }),
                    Box("Loading",
                        TournamentLoadingPulse.Build().At(0, 100),
                        Paragraph("", 760, 220, 36).At(0, -70).Out(out Label loadingText)).Out(out var loading)).At(Right, -22),
                Ribbon(("tournament.title", "Tournament"), 760).Pinned(Alignment.Top, 0, -4),
                RoundButton("Help", "question", Tips.Help).Pinned(Alignment.TopLeft, 26, -26).Out(out Button help),
                CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out Button close),
                TournamentDevMode.Build()).At(0, 4).Playing(Motions.PopIn),
            Cover("Blocker", Color.Clear).Inactive().Out(out var blocker))
        .Inactive()
        .With(new TournamentStandingsAnimator { inputBlocker = blocker }, out var animator)
        .With(new RoomGameplayTournamentWindow
        {
            listOfSlots = [first],
            standingsAnimator = animator,
            scroll = scroll,
            listHolder = list,
            loadingIndicator = loading,
            loadingText = loadingText,
            timeText = time,
            playButton = play,
            tutorialButton = help,
            quitButtons = [close, outside],
            topBoundary = first.Owner,
            bottomBoundary = cullBelow,
        });

    /// <summary>What stands in the place of the room. It is large enough for the widest and the tallest screen.</summary>
    public static SceneObject Background() => Picture("events/tournament-lawn", 2560, 1440).Named("TournamentBackground").Inactive();
}
