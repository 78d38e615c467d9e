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

    public static SetAsideNotice Build() =>
        Popup("SetAsideNotice", Size, ("saving.set.aside.header", "Saved data put aside"), out var close,
            Paragraph("", TextWidth, 160).Named("What").Out(out Label what),
            Paragraph("", TextWidth, 170, SmallSize).Named("Where").Out(out Label where),
            GreenButton("Accept", ("popup.ok", "OK")).Out(out Button ok))
        .Add(new SetAsideNotice { what = what, where = where, ok = ok, close = close });

    public void Show(DataNotice notice, Action onNoticeClosed)
    {
        what.Text = Texts.Get(notice.Key, notice.English);
        if (notice.Kept is { } kept)
            where.Text = Texts.Get(kept.Key, kept.English).Formatted(kept.Name, kept.Place);
        onClosed = onNoticeClosed;
        ok.AddClickListener(Close);
        close.AddClickListener(Close);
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
