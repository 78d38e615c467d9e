using static Porchlight.Ui.Kit;

namespace Porchlight.States;

/// <summary>The widgets of <see cref="RoomBarPopup"/>.</summary>
public sealed class RoomBarConnector : UIConnector
{
    public required RoomProgressBar bar;
    public required Button closeButton;
    public required Button okButton;
    public required Image preview;
    public required Label modulesUnlocked;

    public void Init(LevelRepBase room)
    {
        bar.UpdateValue(room, enableButton: true);
        bar.Owner.Add(new CanvasGroup { BlocksRays = false });
        preview.Sprite = room.levelData.downloadedPreview ?? preview.Sprite;
        modulesUnlocked.Text = $"{bar.currentCount}/{bar.currentMax}";
        closeButton.AddClickListener(Close);
        okButton.AddClickListener(Close);
    }

    public void Close() => CloseScreen();

    [Template("States/RoomBarPopup")]
    static SceneObject Build() =>
        Popup("RoomProgress", size: new(1240, 760), ("room.progress.header", "Room progress"), out var close,
                Row(gap: 40,
                    RoomPreview.Build(540, out var preview),
                    Column(gap: 24,
                        Paragraph(("room.progress.text", "Finish every piece to open the next episode!"), 480, 170),
                        Row(gap: 0,
                            Caption(("room.progress.done", "Done:"), 220).Aligned(Alignment.Right),
                            Caption("", 170, 56).Out(out Label count)),
                        RoomProgressBar.Build().Out(out RoomProgressBar bar))),
                GreenButton("Ok", ("room.progress.ok", "OK")).Out(out Button ok))
            .With(new RoomBarConnector { bar = bar, closeButton = close, okButton = ok, preview = preview, modulesUnlocked = count });
}
