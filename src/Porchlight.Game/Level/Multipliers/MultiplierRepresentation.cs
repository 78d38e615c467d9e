/*
 * Builds a hidden tag whose value and label exist twice, once in colour and once in grey, the grey
 * pair lying over the other. One Init fills it with a level's multiplier, the other with the
 * amount and sprite of a live event, and both first settle through ShowIf whether the tag is seen
 * at all. For a multiplier that is to lose its colour, the animator fades the grey lettering in
 * while a tween drains the images.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Level;

/// <summary>A tag that shows a level's diamond multiplier, or what was collected in it for a live event.</summary>
public sealed class MultiplierRepresentation : Component
{
    const string DesaturateTrigger = "desaturate";
    const float DesaturateSeconds = 2;
    const float LabelWidth = 180;

    public required Label valueText;
    public required Label grayValueText;
    public required Label labelText;
    public required Label grayLabelText;
    public required Image image;
    public required Animator anim;

    /// <summary>Shown and hidden together with the tag.</summary>
    public List<SceneObject> objectsToActivate = [];

    /// <summary>
    /// The first state holds the grey lettering at zero alpha, so the coloured one shows until the
    /// trigger comes. The names in the clips must match those given to the lettering in Build.
    /// </summary>
    static StateMachine Machine => new StateMachine("Colored")
        .State(new AnimationClip("Colored", 0.01f).Fade("Gray", 0, 0))
        .State(new AnimationClip("Fading", DesaturateSeconds).Fade("Gray", 0, 1).Turn("", 0, -7))
        .On(DesaturateTrigger, to: "Fading");

    /// <summary>A tag of 280 by 130, hidden until it is given something to show.</summary>
    public static SceneObject Build() =>
        Card(280, 130,
            Icon("icons/diamond", 92).At(-78, 4).Out(out Image icon),
            Lettering("Colored", Palette.Gold, Palette.Ink, out var value, out var label),
            Lettering("Gray", Color.Hex(0xd8d4dc), Tone.Grey.Outline(), out var grayValue, out var grayLabel).With(new CanvasGroup()))
        .Named("Tag").Inactive()
        .With(new Animator(Machine), out var animator)
        .With(new MultiplierRepresentation
        {
            valueText = value,
            labelText = label,
            grayValueText = grayValue,
            grayLabelText = grayLabel,
            image = icon,
            anim = animator,
        });

    public void Init(MultiplierType type, bool desaturate)
    {
        if (!ShowIf(type != MultiplierType.One))
            return;

        var multiplier = Manager.Get<ModelManager>().minigame.GetMultiplier(type);
        // Both copies get the same text, or the value would change as the grey one fades in. With
        // the fallback format a multiplier of 3 reads "x3".
        valueText.Text = grayValueText.Text = Texts.Get("tag.value.format", "x{0}").Replace("{0}", $"{multiplier}");
        TranslateLabel("multiplier.regular", "Reward");
        if (desaturate)
            Desaturate();
    }

    public void Init(string? key, LiveOpTagRepresentation? collected)
    {
        if (!ShowIf(!string.IsNullOrEmpty(key) && collected is not null))
            return;

        (valueText.Text, image.Sprite) = ($"{collected!.amount}", collected.sprite);
        // Only the coloured value was set above, so the grey one is switched off.
        grayValueText.Owner.Active = false;
        TranslateLabel("multiplier.tournamentevent", "You got");
    }

    public void TranslateLabel(string key, string fallback) => labelText.Text = grayLabelText.Text = Texts.Get(key, fallback);

    static SceneObject Lettering(string name, Color face, Color ink, out Label value, out Label label) =>
        Box(name,
            // One word on one line, in a box that holds the longest language's at the smallest size that reads: the German
            // "Gesammelt" wrapped its last letter out of the tag.
            Caption("", LabelWidth, 28).Tinted(ink).At(48, 36).Change<Label>(text => text.Wraps = false).Out(out label),
            Heading("", 164, 56, ink).Tinted(face).At(46, -12).Out(out value));

    /// <summary>
    /// Returns what it was given, so that a caller can show or hide the tag and leave early in one
    /// step.
    /// </summary>
    bool ShowIf(bool isShown)
    {
        objectsToActivate.ForEach(companion => companion.Active = isShown);
        return Owner.Active = isShown;
    }

    void Desaturate()
    {
        // One material is shared by the images found in the tag, so a single tween greys them
        // together. It runs for the same 2 seconds as the Fading clip, which keeps pictures and
        // lettering in step.
        var material = new Material();
        Owner.FindAllInChildren<Image>().ForEach(picture => picture.Material = material);
        Tween.Value(this, 0, 1, DesaturateSeconds, grey => material.SetFloat(Material.Desaturate, grey), Ease.InOutQuad);
        anim.SetTrigger(DesaturateTrigger);
    }
}
