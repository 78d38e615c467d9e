/*
 * Builds the popup shown while a room's furniture is fetched, and fills in its pictures. Build
 * lays out the panel, the bar and the character, then hands the parts that change at run time to
 * the connector. Show sets the two room pictures, while the bar and its label are only exposed
 * here for other code to drive. The hide clip ends by calling OnHidden, which closes the screen.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Backend;

/// <summary>The preview and the progress bar of <see cref="RoomDownloadingState"/>.</summary>
public sealed class RoomDownloadingConnector : UIConnector
{
    const string DefaultMiniature = "downloads/covered-room";
    /// <summary>
    /// Names the cover in Build, the child looked up there and the target of both fades, so these
    /// must stay the same.
    /// </summary>
    const string Backdrop = "Background";
    const string CharacterPose = "cast/dodiz-shy";

    public required Image background;
    public required Image miniature;
    public required Slider progressBar;
    public required Label progressText;

    public Animator animator => Owner.Require<Animator>();

    /// <summary>
    /// Either picture may be null: a missing preview falls back to the default miniature, a missing
    /// backdrop turns its image off. A later call with a backdrop turns it on again.
    /// </summary>
    public void Show(Sprite? preview, Sprite? backdrop)
    {
        miniature.Sprite = preview ?? Sprite.Load(DefaultMiniature);
        background.Sprite = backdrop;
        background.Enabled = backdrop is not null;
    }

    public void OnHidden() => CloseScreen();

    [Template("States/RoomDownloadingState")]
    static SceneObject Build()
    {
        var screen = PopupFrame("RoomDownloading",
            TitledPanel(new(1000, 860), ("room.downloading.header", "Opening the room"),
                Inset(760, 440, Picture(DefaultMiniature, 728, 410).Out(out Image miniature)),
                Paragraph(("room.downloading.text", "The furniture is on its way…"), 800, 64),
                Bar(760, height: 68).Out(out Slider bar).Containing(Heading("", 760, BodySize).Named("Count").Out(out Label count))),
            Character().At(-610, -220).Playing(Motions.Bob));

        // The cover is added after the panel and the character, so it has to be moved behind them
        // or it would hide them.
        screen.Containing(Cover(Backdrop, Color.White).Out(out Image background)).Child(Backdrop).MoveToBack();
        return screen
            .Change<Animator>(animator => animator.Machine = PopupMotion.With(ShowClip(), HideClip()))
            .With(new RoomDownloadingConnector { background = background, miniature = miniature, progressBar = bar, progressText = count });
    }

    // The large picture is loaded when the screen is made and let go with it.
    static SceneObject Character() => Box("Character", 420, 460)
        .With(new Image { KeepsAspect = true, IsRayTarget = false }, out var pose)
        .With(new SpriteFromResources { pathToResource = CharacterPose, image = pose, atStart = true });

    static AnimationClip ShowClip() =>
        new AnimationClip(PopupMotion.Show, PopupMotion.ShowSeconds).Including(PopupMotion.ShowClip).Fade(Backdrop, 0, 1);

    /// <summary>
    /// Closing waits for the clip's end, so the fade from 1 to 0 is seen in full.
    /// </summary>
    static AnimationClip HideClip() => new AnimationClip(PopupMotion.Hide, PopupMotion.HideSeconds)
        .Including(PopupMotion.HideClip)
        .Fade(Backdrop, 1, 0)
        .AtEnd<RoomDownloadingConnector>(static screen => screen.OnHidden());
}
