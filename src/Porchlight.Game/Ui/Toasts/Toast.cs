using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>One message, which leaves after a moment or at the next click.</summary>
public sealed class Toast : Component
{
    const float Seconds = 2.5f;
    const float WidestText = 1500;
    const float Margin = 70;

    public required Label header;
    public required SceneObject backing;

    Action? onEnded;
    int shownInFrame;

    public static Toast Build() => NoticeMotion.Notice("Toast", NoticeMotion.Machine,
            Surface("ui/bubble", 600, 132, Caption("", 0, 46).Stretched(40, 8, 40, 16).Out(out Label header))
                .At(0, 250).Out(out var backing))
        .Add(new Toast { header = header, backing = backing });

    public void Init(string text)
    {
        header.Text = text;
        backing.Rect.Width = MathF.Min(header.PreferredWidth, WidestText) + 2 * Margin;
        Owner.Active = false;
    }

    /// <summary>Moves aside, from its usual place, of whatever must stay in sight.</summary>
    public void FindPlace(IReadOnlyList<Rect> keepClear, Rect screen)
    {
        var world = backing.Rect.World;
        backing.Rect.Position += NoticePlace.Shift(world, backing.Rect.Width / world.Width, screen, keepClear);
    }

    public void Show(Action onToastEndedShowing)
    {
        (onEnded, shownInFrame) = (onToastEndedShowing, Clock.Frame);
        Owner.Active = true;
        Owner.Require<Animator>().SetTrigger(NoticeMotion.Show);
        Manager.Get<AudioManager>().PlaySound("sounds/toast_01");
        Timers.After(Seconds, Dismiss).AddTo(this);
    }

    // The press that raised this toast, or dismissed the one before, must not dismiss it too.
    protected override void OnUpdate()
    {
        if (Input.PointerPressed && Clock.Frame > shownInFrame)
            Dismiss();
    }

    void Dismiss()
    {
        if (onEnded is not { } ended)
            return;
        onEnded = null;
        Owner.Require<Animator>().SetTrigger(NoticeMotion.Hide);
        Owner.DestroyAfter(NoticeMotion.HideClip.Length);
        ended();
    }
}
