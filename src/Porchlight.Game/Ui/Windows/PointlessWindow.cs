using static Porchlight.Ui.Kit;

namespace Porchlight.Ui;

/// <summary>A message over everything else. It is no state: it places itself, and calls back when it has gone.</summary>
public sealed class PointlessWindow : Component
{
    public required Button[] closeButtons;
    public required Animator animator;
    public Label? description;

    Action? onFinish;
    bool hiding;

    /// <summary>The template of such a window.</summary>
    public static SceneObject Build(string name, Phrase title, string icon, Phrase text) =>
        Build(name, new(900, 720), title, ButtonWidth, Showpiece(icon), Paragraph(text, 740, 120));

    /// <summary>The template of such a window around a body of its own, whose last paragraph takes the reason.</summary>
    public static SceneObject Build(string name, Vector2 size, Phrase title, float buttonWidth, params IEnumerable<SceneObject> body)
    {
        var window = Popup(name, size, title, out var close, [.. body, GreenButton("Accept", ("popup.ok", "OK"), buttonWidth).Out(out Button accept)])
            .Out(out Animator animator);
        animator.Machine = PopupMotion.WhenHidden<PointlessWindow>(static window => window.Hide());
        window.Tree().Last(piece => piece.Name == "Paragraph").Out(out Label description);
        return window.With(new PointlessWindow { closeButtons = [close, accept], animator = animator, description = description });
    }

    /// <summary>Without a reason the template's own text stays.</summary>
    public void Init(Action? onFinish, string? reason = null)
    {
        this.onFinish = onFinish;
        PlaceWindow();
        Show();
        foreach (var button in closeButtons)
            button.AddClickListener(SetButtonAction);

        if (!string.IsNullOrEmpty(reason) && description.Exists())
        {
            description.Owner.Find<TranslateText>()?.Enabled = false;
            description.Text = reason;
        }
    }

    public void Show() => animator.SetTrigger("show");

    public void Hide()
    {
        Owner.Destroy();
        onFinish?.Invoke();
    }

    void PlaceWindow()
    {
        var overlays = Manager.Get<OverlayManager>().overlayCanvas.Owner;
        if (overlays.GetActiveChildCount() < 1 && Manager.Get<StateMachineManager>().currentState is { } top)
            top.Spawn(Owner);
        else
            VandrelState<UIConnector>.SpawnInWindow(Owner, overlays);
    }

    void SetButtonAction()
    {
        if (hiding)
            return;

        hiding = true;
        animator.SetTrigger("hide");
    }
}
