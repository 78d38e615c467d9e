/*
 * Builds the chooser's screen and holds the widgets that RoomChooser works with. Build makes the
 * tree once as a template, catches the parts through Out and puts them into the connector. Its
 * measures are part of the scrolling: RoomChooser computes positions and steps that hold for this
 * padding, these equal widths and this number of seasons in view.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="RoomChooser"/>.</summary>
public sealed class RoomChooserConnector : UIConnector
{
    /// <summary>
    /// Sets the width of the season row, the arrows' step and the number of seasons up to which the
    /// row stands still, so these stay in agreement.
    /// </summary>
    public const int SeasonsInView = 4;

    /// <summary>
    /// The width at the widest aspect, so that the strip also fills a screen of that shape.
    /// </summary>
    const float StripWidth = Screen.Height * Screen.MaxAspect;

    /// <summary>
    /// One season card is built for each entry, in this order. A released season beyond the last
    /// entry would have no card.
    /// </summary>
    static readonly string[] seasonHosts = ["tobbet-happy", "dodiz-happy", "tobbet-thinking", "dodiz-surprised", "tobbet-joy"];

    public required EpisodeStrip episodesScroll;
    public required ScrollView seasonsScroll;
    public required SeasonRepresentation[] seasons;
    public required Button leftArrow;
    public required Button rightArrow;
    public required Button backButton;
    public required SceneObject developerControls;
    public required Dropdown devDropdownd;
    public required Button devActionButton;
    public required TextField devInputField;
    public required TextField dialogueName;

    /// <summary>
    /// The parent of the room cards. SpawnEpisodes destroys all its children, so nothing else
    /// should be put in it.
    /// </summary>
    public SceneObject episodes => episodesScroll.Content;
    public AudioClip changeEpisodeAudio => AudioClip.Load("sounds/swap_01");
    public AudioClip unavailableEpisodeAudio => AudioClip.Load("sounds/denied_01");

    [Template("States/RoomChooser")]
    static SceneObject Build()
    {
        // ToList matters: the cards are walked once for the row and again for the connector, and a
        // lazy query would build a second set that is not on the screen.
        var seasons = seasonHosts.Select((host, index) => SeasonRepresentation.Build($"Season{index + 1}", $"cast/{host}")).ToList();
        const float seasonsWidth = SeasonsInView * SeasonRepresentation.SlotWidth;

        // The developer row starts inactive, so the component that turns it on sits in a box of
        // its own beside it.
        return Box("Chooser",
                Guesthouse.Build(),
                Cover("Dusk", Palette.Shadow with { A = 0.5f }),
                RoomStrip().At(0, -90).Out(out EpisodeStrip strip),
                Box("Seasons", seasonsWidth, 220,
                    ScrollRow(seasonsWidth, 220, gap: 0, seasons).Out(out ScrollView seasonsScroll),
                    RoundButton("Left", "arrow-left", Tips.Previous).Pinned(Alignment.Left, -70, -16).Out(out Button left),
                    RoundButton("Right", "arrow-right", Tips.Next).Pinned(Alignment.Right, 70, -16).Out(out Button right))
                    .Docked(Alignment.Top, 0, -14),
                RoundButton("Back", "arrow-left", ("tip.back", "Back")).Pinned(Alignment.TopLeft, 90, -90).Out(out Button back),
                Row(gap: 16,
                        Dropdown.Build("Action", 640).Out(out Dropdown actions),
                        TextInput("Number", "Number", 220).Out(out TextField number),
                        TextInput("Dialogue", "Dialogue or style", 420).Out(out TextField dialogue),
                        TealButton("Run", "Run", 180, 88).Out(out Button run))
                    .Named("Developer").Docked(Alignment.Bottom, 0, 8).Inactive().Out(out var developerControls),
                Box("DeveloperSwitch").With(new ActivateWhenDeveloper { objects = [developerControls] }))
            .With(new RoomChooserConnector
            {
                episodesScroll = strip,
                seasonsScroll = seasonsScroll,
                seasons = [.. seasons.Select(card => card.Require<SeasonRepresentation>())],
                leftArrow = left,
                rightArrow = right,
                backButton = back,
                developerControls = developerControls,
                devDropdownd = actions,
                devActionButton = run,
                devInputField = number,
                dialogueName = dialogue,
            });
    }

    // With half a view of padding at each end, a scroll position is the share of the cards that lies left of the middle.
    static SceneObject RoomStrip()
    {
        // The padding adds up to one view, so the scroll range equals the width of the cards. Five
        // cards of 700 make 3500: position 0.5 puts 1750 in the middle, the centre of the third
        // card, as GoalOf(2) expects. A gap between cards or a different padding would break this
        // match.
        var cards = Row(gap: 0).Named("Cards").Docked(Alignment.Left).Change<RowLayout>(row => row.Padding = new(StripWidth / 2, 0));
        return Box("Episodes", StripWidth, 780, Cover("Viewport", Color.Clear).Containing(cards))
            .With(new EpisodeStrip { Content = cards, Horizontal = true, Vertical = false, Glide = 0.004f });
    }
}
