/*
 * Builds the popup in which an envelope opens into a season's letter, and the state machine that
 * animates it. NewEpisode sets the Open trigger when the envelope is clicked and Hide when the
 * claim button is. Once the popup has hidden, the machine calls back through onHidden, where
 * NewEpisode grants the infinite lives and closes the screen.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="NewEpisode"/>: an envelope that gives way to its letter.</summary>
public sealed class NewEpisodeConnector : UIConnector
{
    public const string Open = "open";
    public const string Hide = "hide";

    /// <summary>
    /// These paths must end in the names of the boxes in Build, or the clip would not find what it
    /// animates.
    /// </summary>
    const string Envelope = "Window/Post";
    const string Letter = "Window/Letter";

    public required Button envelopeButton;
    public required Button claimButton;
    public required Label energyText;

    /// <summary>Holds one letter for each season from the second on.</summary>
    public required SceneObject seasons;

    public Action? onHidden;

    public Animator animator => Owner.Require<Animator>();

    /// <summary>
    /// Runs after hiding, despite its name; with no onHidden set, nothing happens.
    /// </summary>
    public void OnAnimationEndedShowing() => onHidden?.Invoke();

    [Template("States/NewEpisode")]
    static SceneObject Build() =>
        PopupFrame("NewEpisode",
                Box("Post",
                    Sunburst(1100),
                    Heading(("season.letter.arrived", "A letter for you!"), 1200, 84).At(0, 360),
                    Pressable("Envelope", Picture("hub/envelope", 640, 440)).Playing(Motions.Pulse).Out(out Button envelope),
                    Heading(("season.letter.open", "Click to open"), 900, 48).At(0, -330)).With(new CanvasGroup()),
                Box("Letter",
                    TitledPanel(new(1000, 860), ("season.letter.header", "A new season!"),
                        Box("Seasons", 840, 290, SecondSeason().Inactive()).Out(out var seasons),
                        Inset(480, 170, Row(gap: 10, Icon("icons/life-infinite", 140), Caption("", 180, 72).Out(out Label hours))),
                        GreenButton("Claim", ("season.letter.claim", "Claim"), width: 420).Out(out Button claim)),
                    Picture("cast/tobbet-joy", 470, 722).At(-660, -160)).Inactive())
            .Change<Animator>(animator => animator.Machine = Machine())
            .With(new NewEpisodeConnector { envelopeButton = envelope, claimButton = claim, energyText = hours, seasons = seasons });

    /// <summary>
    /// Child 0 of Seasons, shown when season is 1, since NewEpisode picks child season - 1. Further
    /// letters must follow in season order and start inactive.
    /// </summary>
    static SceneObject SecondSeason() => Paragraph(("season.letter.2",
        "Word has got around: the porch light is on again! Guests are on their way, and there are more rooms to wake. "
        + "Here is something to keep you going."), 840, 290);

    /// <summary>
    /// The envelope fades out by 0.25 s while the letter appears at 0.15 s, so they overlap for 0.1
    /// s. Hide leads on only from Open, so the letter cannot be dismissed unopened.
    /// </summary>
    static StateMachine Machine() => PopupMotion.WhenHidden<NewEpisodeConnector>(static popup => popup.OnAnimationEndedShowing())
        .State(new AnimationClip(Open, 0.65f)
            .Scale(Envelope, 1, 1.3f, Ease.OutQuad, end: 0.25f)
            .Fade(Envelope, 1, 0, end: 0.25f)
            .Active(Envelope, (0, true), (0.25f, false))
            .Active(Letter, (0, false), (0.15f, true))
            .Scale(Letter, 0.2f, 1, Ease.OutBack, start: 0.15f)
            .Event(0.15f, static _ => Manager.Get<AudioManager>().PlaySound("sounds/reward_fanfare_01")))
        .On(Open, from: [PopupMotion.Show, PopupMotion.Shown], to: Open, exitTime: 1)
        .On(Hide, from: Open, to: PopupMotion.Hide, exitTime: 1);
}
