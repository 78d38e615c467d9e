/*
 * Copies the icon's template, fills it in and places it on a canvas. The constructor's order
 * counts: the copy joins the canvas, is scaled, and only then fitted to the screen. Build
 * describes the template, whose animator reacts to the "hold" flag and "open" trigger that
 * CrosspromoIconDragger sets.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>Puts an icon on a canvas, wholly on the screen, and takes it away again.</summary>
public sealed class CrosspromoIconCreator
{
    const string TemplatePath = "Crosspromo/Icon";
    const float ICON_PERCENT_SIZE = 0.17f;
    const float TemplateSize = 320;

    readonly SceneObject icon = GetTemplate().Copy();

    public CrosspromoIconCreator(Canvas canvas, Vector2 place, string headerText, Texture texture, CrosspromoClickCallback? onClick)
    {
        icon.Require<CrosspromoIconDragger>().onClick = onClick;
        icon.Change<Label>(header => header.Text = headerText).Spawn(canvas.Owner);
        // Makes the side 17% of the longer screen side. At 1920 by 1080 and a scale factor of 1
        // that is 326.4 pixels, so the template of 320 is scaled by 1.02; a factor of 2 halves
        // this to 0.51.
        icon.Scaled(ICON_PERCENT_SIZE * Math.Max(Screen.Width, Screen.Height) / canvas.ScaleFactor / TemplateSize);
        // Needs the canvas as an ancestor and the final scale, as it measures the icon's edges on
        // the screen.
        UIUtils.FitOnScreen(icon, place, tries: 100, step: 0.01f);
        SetTexture(texture);
    }

    public void SetTexture(Texture texture) => icon.Child("Frame/Icon").Require<Image>().Sprite = texture.Sprite;

    public void Dispose() => icon.Destroy();

    static SceneObject GetTemplate() => Templates.Load(TemplatePath);

    /// <summary>
    /// Held ends at a scale of 1.12, where Dropped and Open begin; change these together or the
    /// icon jumps between clips.
    /// </summary>
    [Template(TemplatePath)]
    static SceneObject Build() =>
        Box("CrosspromoIcon", TemplateSize, TemplateSize,
            Card(TemplateSize, TemplateSize, Icon("icons/gift", 230).At(0, 28), Caption("", 290, 36).At(0, -112)).Named("Frame").Solid())
        .With(new CrosspromoIconDragger(), new Animator(new StateMachine("Rest")
            .State(new AnimationClip("Rest", 0.3f).Scale("Frame", 0, 1, Ease.OutBack))
            .State(new AnimationClip("Held", 0.15f).Scale("Frame", 1, 1.12f, Ease.OutBack))
            .State(new AnimationClip("Dropped", 0.15f).Scale("Frame", 1.12f, 1))
            .State(new AnimationClip("Open", 0.5f).Scale("Frame", 1.12f, 1.6f).Fade("Frame", 1, 0))
            .On("open", to: "Open")
            .When("hold", true, from: "Rest", to: "Held")
            .When("hold", true, from: "Dropped", to: "Held")
            .When("hold", false, from: "Held", to: "Dropped"))
        { UsesRealTime = true });
}
