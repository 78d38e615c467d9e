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

    public required Label what;
    public required Label where;
    public required Button ok;
    public required Button close;

    Action? onClosed;
    DataNotice shown;

    // Both lines at the size of every other sentence; the path of the kept file breaks only at its slashes.
    public static SetAsideNotice Build() =>
        Popup("SetAsideNotice", Size, ("saving.set.aside.header", "Saved data damaged"), out var close,
            Paragraph("", TextWidth, 200).Named("What").Out(out Label what),
            Paragraph("", TextWidth, 150).Named("Where").Change<Label>(label => label.IsRich = false).Out(out Label where),
            GreenButton("Accept", ("popup.ok", "OK")).Out(out Button ok))
        .Add(new SetAsideNotice { what = what, where = where, ok = ok, close = close });

    /// <summary>Says what happened and what was lost, and, where a file was kept, where it is.</summary>
    public void Show(DataNotice notice, bool serverLostToo, Action onNoticeClosed)
    {
        shown = notice;
        Tell(serverLostToo);
        where.Owner.Active = notice.Kept is { FilePath: not null };
        if (notice.Kept is { FilePath: { } path } kept)
            where.Text = Texts.Get(kept.Key, kept.English).Formatted(path);
        onClosed = onNoticeClosed;
        ok.AddClickListener(Close);
        close.AddClickListener(Close);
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
