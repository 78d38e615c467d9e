/*
 * Shows one slot of the chooser's strip, set up once through Init for a room or InitPlaceholder
 * for one to come. Both store the card's place on the strip in Wire and pick the footer and
 * colours in Refresh. From then on the chooser calls SetTargetSize as the strip moves, which
 * scales and shifts the panel by its distance from the focus.
 */
namespace Porchlight.Rooms;

/// <summary>The card of one room in the chooser, or of one that is still to come.</summary>
public sealed class EpisodeRepresentation : Component
{
    const float SideScale = 0.5f;

    public required Button button;
    public required Label headerText;
    public required Image preview;

    /// <summary>What shrinks and moves towards the middle while the card is at the side.</summary>
    public required SceneObject panel;
    public required SceneObject activeGo;
    public required SceneObject lockedGo;
    public required SceneObject finishedGo;
    public required SceneObject comingSoon;
    public required Image[] imagesToDesaturate;
    public float displacement = 140;

    float positionOnScroll;

    public enum Status { Active, Locked, Finished }

    public Status status { get; private set; }

    /// <summary>
    /// Finished is tested first because a finished room may be unlocked as well.
    /// </summary>
    public static Status GetStatus(LevelRuntimeData data) =>
        data.isFinished ? Status.Finished : data.isUnlocked ? Status.Active : Status.Locked;

    public void Init(LevelData room, int episode, float position, Action onClick)
    {
        Wire(position, onClick);
        headerText.Text = Texts.Get("room.episode.header", "EPISODE {0}").Formatted(episode + 1);
        ShowPreviewOf(room);
        Refresh(GetStatus(room.data));
    }

    public void InitPlaceholder(float position, Action onClick)
    {
        Wire(position, onClick);
        // Must come before the next line, which swaps the lock that Refresh has just shown for the
        // coming-soon icon but keeps the grey look.
        Refresh(Status.Locked);
        (headerText.Text, lockedGo.Active, comingSoon.Active) = (Texts.Get("season.inactive", "Coming soon"), false, true);
    }

    public void SetTargetSize(float focus, float distance)
    {
        // With five slots distance is 0.2. A card at 0.5 with the focus at 0.4 is half aside: its
        // scale is 0.75 and it moves 70 to the left, towards the focus. From a whole slot away
        // onwards it stays at half size.
        var aside = Math.Min(MathF.Abs(positionOnScroll - focus) / distance, 1);
        panel.Scaled(float.Lerp(1, SideScale, aside)).At(MathF.Sign(focus - positionOnScroll) * aside * displacement, 0);
    }

    void Wire(float position, Action onClick)
    {
        positionOnScroll = position;
        button.AddClickListener(onClick);
    }

    void Refresh(Status shown)
    {
        status = shown;
        (activeGo.Active, lockedGo.Active, finishedGo.Active) = (shown == Status.Active, shown == Status.Locked, shown == Status.Finished);
        if (shown != Status.Locked)
            return;

        // Nothing here brings the colours back, so a room that gets unlocked needs a new card.
        headerText.Outline = Tone.Grey.Outline();
        foreach (var image in imagesToDesaturate)
            Manager.Get<ColorManager>().Desaturate(image);
    }

    void ShowPreviewOf(LevelData room)
    {
        if ((room.downloadedPreview ?? CDNDownloader.GetResource(room.previewName)) is { } picture)
            SetPreview(picture);
        else
            CDNDownloader.DownloadResource(room.previewName, SetPreview);

        // The picture may come after the chooser has closed.
        void SetPreview(Sprite sprite)
        {
            // Stored before the check on the card, so that a late download still serves the next
            // card of this room.
            room.downloadedPreview = sprite;
            if (preview.Exists())
                preview.Sprite = sprite;
        }
    }
}
