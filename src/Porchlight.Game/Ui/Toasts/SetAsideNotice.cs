using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>
/// Tells that saved data could not be read, and where it was kept. It stays over whatever is open, the terms and the curtains
/// included, until the player closes it: a toast that leaves by itself could be gone before it is read.
/// </summary>
public sealed class SetAsideNotice : Component
{
    static readonly Vector2 Size = new(1240, 680);
    const float TextWidth = 1100;

    // Wide enough for "Details kopieren" at the size of "OK" beside it.
    const float CopyWidth = 560;

    public required Label what;
    public required Label where;
    public required Button ok;
    public required Button copy;
    public required Button close;

    Action? onClosed;
    DataNotice shown;

    // Both lines at the size of every other sentence. The kept file's whole path is for support, so it waits behind a button.
    public static SetAsideNotice Build() =>
        Popup("SetAsideNotice", Size, ("saving.set.aside.header", "Saved data damaged"), out var close,
            Paragraph("", TextWidth, 200).Named("What").Out(out Label what),
            Paragraph("", TextWidth, 110).Named("Where").Change<Label>(label => label.IsRich = false).Out(out Label where),
            Row(gap: 36,
                TealButton("Copy", ("saving.copy.details", "Copy details"), CopyWidth).Out(out Button copy),
                GreenButton("Accept", ("popup.ok", "OK")).Out(out Button ok)))
        .Add(new SetAsideNotice { what = what, where = where, ok = ok, copy = copy, close = close });

    /// <summary>Says what happened and what was lost, and, where a file was kept, where it is.</summary>
    public void Show(DataNotice notice, bool serverLostToo, Action onNoticeClosed)
    {
        shown = notice;
        Tell(serverLostToo);
        (where.Owner.Active, copy.Owner.Active) = (notice.Kept is { FilePath: not null }, notice.Kept is { FilePath: not null });
        if (notice.Kept is { FilePath: { } path } kept)
        {
            where.Text = Texts.Get(kept.Key, kept.English);
            copy.AddClickListener(() => Copy(path));
        }
        onClosed = onNoticeClosed;
        ok.AddClickListener(Close);
        close.AddClickListener(Close);
    }

    // A toast would open under the notice, so the button itself says that the path was copied; where the clipboard refuses, the
    // line under the notice sends the player to the log, which names the path too.
    void Copy(string path)
    {
        if (Clipboard.Write(path))
            copy.Owner.FindAllInChildren<Label>().First().Text = Texts.Get("saving.copied", "Copied");
        else
            where.Text = Texts.Get("saving.copy.failed", "The details could not be copied. The game's log in its data folder holds them too.");
    }

    /// <summary>What the notice said may no longer hold once the server's records are found lost as well.</summary>
    public void Tell(bool serverLostToo)
    {
        var text = serverLostToo && shown.WhenServerLostToo is { } instead ? instead : new NoticeText(shown.Key, shown.English);
        what.Text = Texts.Get(text.Key, text.English);
    }

    // What opens later on the same canvas, a transition or a toast, must not hide it.
    protected override void OnLateUpdate()
    {
        if (Owner.Parent is { } canvas && canvas.Children[^1] != Owner)
            Owner.MoveToFront();
    }

    public void Close()
    {
        if (onClosed is not { } closed)
            return;
        onClosed = null;
        Owner.Require<Animator>().SetTrigger(PopupMotion.Hide);
        Owner.DestroyAfter(PopupMotion.HideSeconds);
        closed();
    }
}
