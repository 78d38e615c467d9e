namespace Porchlight.Ui;

public static partial class Kit
{
    const float PopupGap = 28;

    /// <summary>A panel with a ribbon and a close button over the dimmed screen. Its content is stacked in a centred column.</summary>
    public static SceneObject Popup(string name, Vector2 size, Phrase title, out Button close, params IEnumerable<SceneObject> content) =>
        PopupFrame(name, TitledPanel(size, title, content).Containing(CloseButton().Pinned(Alignment.TopRight, -26, -26).Out(out close)));

    /// <summary>A popup that offers no way to dismiss it.</summary>
    public static SceneObject Popup(string name, Vector2 size, Phrase title, params IEnumerable<SceneObject> content) =>
        PopupFrame(name, TitledPanel(size, title, content));

    /// <summary>
    /// The dimmed screen and a "Window" of any design, run by <see cref="PopupMotion.Machine"/>. For other states or events, give
    /// the root's animator an extended copy of that machine.
    /// </summary>
    public static SceneObject PopupFrame(string name, params IEnumerable<SceneObject> window) =>
        Box(name, Cover("Dim", Palette.Dim), Box("Window", window).With(new CanvasGroup()))
            .With(new Animator(PopupMotion.Machine) { UsesRealTime = true }, new Afterimage(), new PopupLayer());

    public static SceneObject TitledPanel(Vector2 size, Phrase title, params IEnumerable<SceneObject> content) =>
        Panel(size.X, size.Y,
            Box("Content", content).Stretched(56, 96, 56, 56).With(new ColumnLayout { Gap = PopupGap }),
            Ribbon(title, MathF.Min(size.X - 130, 900)).Pinned(Alignment.Top, 0, -12)).At(0, -20);
}
