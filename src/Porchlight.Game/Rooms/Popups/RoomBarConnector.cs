/*
 * Lays out the popup that shows a room's preview beside its progress bar, and fills it from the
 * room that RoomBarPopup passes to Init. Both buttons and RoomBarPopup.Close end in the same
 * Close.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="RoomBarPopup"/>.</summary>
public sealed class RoomBarConnector : UIConnector
{
    public required RoomProgressBar bar;
    public required Button closeButton;
    public required Button okButton;
    public required Image preview;

    public void Init(LevelRepBase room)
    {
        bar.UpdateValue(room, enableButton: true);
        // UpdateValue has just made a press on the bar open this same popup; with BlocksRays off
        // the bar takes no presses here.
        bar.Owner.Add(new CanvasGroup { BlocksRays = false });
        // Without a downloaded preview the template's own picture stays; one that arrives later is
        // not picked up.
        preview.Sprite = room.levelData.downloadedPreview ?? preview.Sprite;
        closeButton.AddClickListener(Close);
        okButton.AddClickListener(Close);
    }

    public void Close() => CloseScreen();

    [Template("States/RoomBarPopup")]
    // The bar carries the count of pieces itself, so the count is not said twice.
    static SceneObject Build() =>
        Popup("RoomProgress", size: new(1240, 760), ("room.progress.header", "Room progress"), out var close,
                Row(gap: 40,
                    RoomPreview.Build(540, out var preview),
                    Column(gap: 24,
                        Paragraph(("room.progress.text", "Finish every piece to open the next episode!"), 480, 170),
                        RoomProgressBar.Build().Out(out RoomProgressBar bar))),
                GreenButton("Ok", ("room.progress.ok", "OK")).Out(out Button ok))
            .With(new RoomBarConnector { bar = bar, closeButton = close, okButton = ok, preview = preview });
}
