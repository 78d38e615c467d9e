/*
 * Builds the team chest's window and hands its widgets to a TeamChestConnector. The pieces are
 * made from the inside out: the side column, the header with the progress bar, the standings list
 * under it, and then the window that holds them. Each Out call puts a widget into a local variable
 * on the way, and so the connector comes last, when every reference that it requires exists.
 */
using static Porchlight.LiveOps.StandingsKit;
using static Porchlight.Ui.Kit;

namespace Porchlight.LiveOps;

/// <summary>The picture of the team chest's window.</summary>
static class TeamChestTemplate
{
    /// <summary>
    /// Also taken off the list's height below, so that header and list together fill ContentHeight.
    /// A taller header shortens the list by as much.
    /// </summary>
    const float HeaderHeight = 150;

    // The rewards' bubble points down at the lid of the chest from above, over the window's edge beside the title ribbon: under
    // the chest it covered the countdown and the description, and over the chest, the chest that it tells of.
    const float ChestTop = 300;

    [Template("States/TeamChestState")]
    static SceneObject Build()
    {
        var side = Column(14,
            Pressable("Chest", Showpiece("events/team-chest", 250)).Out(out Button chest),
            Countdown().Out(out var timer).Out(out Label timerText),
            Paragraph("", SideWidth, 144, 34).Out(out Label description),
            TealButton("Clan", ("liveop.teamchest.main.clan", "Community"), height: 100).Out(out Button clan),
            GreenButton("Play", ("liveop.standings.play", "Play")).Out(out Button play));
        // Rich text is off for the clan's name, so tags within the name show as plain characters
        // and can't restyle the header.
        var header = Box("Progress", ListWidth, HeaderHeight,
            Caption("", ListWidth, 46).Docked(Alignment.Top).Out(out Label clanName).Change<Label>(name => name.IsRich = false),
            Bar(ListWidth - 70, Tone.Gold, 64).Docked(Alignment.BottomRight, 0, 12).Out(out Slider bar)
                .Containing(Heading("", 300, 38).Named("Points").Out(out Label points)),
            Icon("events/key", 100).Pinned(Alignment.BottomLeft, 56, 46));
        // The sparks are a child of the bar's fill, pinned to its right edge, so they travel with
        // the tip as the bar grows. They start inactive, and the connector receives them as
        // particleTransform.
        bar.Fill!.Containing(Glitter.Twinkling(new(16, 44), rate: 14).Pinned(Alignment.Right, -8).Inactive().Out(out var spark));
        var standings = Column(0, header, List(ContentHeight - HeaderHeight, out var scroll, out var loading));
        var window = Window("TeamChest", ("event.chest.name", "Team Chest"), side, standings, out var close, out var help).Containing(
            ArrayOfRewards.Build().At(-478, ChestTop).Out(out ArrayOfRewards bubble),
            TeamChestDevMode.Build(slotParent: scroll.Content).Inactive().Out(out TeamChestDevMode devMode));
        return window.With(new TeamChestConnector
        {
            playerInitializer = scroll.Content.Add(new TeamChestPlayerInitializer { playerSlotTemplate = TeamChestPlayerSlot.Build() }),
            teamChestUpdater = window.Add<TeamChestUpdater>(),
            devMode = devMode,
            exitButton = close,
            tutorialButton = help,
            playButton = play,
            goToClanButton = clan,
            showRewardsButton = chest,
            rewards = bubble,
            loadingIndicator = loading,
            timer = timer,
            timerText = timerText,
            description = description,
            clanName = clanName,
            clanPoints = points,
            progressBar = bar,
            particleTransform = spark,
            scrollRect = scroll,
        });
    }
}
