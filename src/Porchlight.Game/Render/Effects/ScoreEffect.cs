/*
 * Shows a short text at a position: ShowScore drops scores below 1 or a switched-off display, and
 * Emit makes an effect from a template, then places, colours, fills and plays it.
 */
namespace Porchlight.Render;

/// <summary>The points that float up from a match.</summary>
public sealed class ScoreEffect : AnimationEffect
{
    static ScoreEffect? mainReference;

    public required Label label;

    public static void ShowScore(Vector3 position, int score, ItemColor color, float scale = 1, ScoreEffect? reference = null)
    {
        if (score >= 1 && UtilScript.showScoreText)
            Emit(position, $"{score}", color, scale, reference);
    }

    public static void Emit(Vector3 position, string text, ItemColor color, float scale = 1, ScoreEffect? reference = null)
    {
        // A passed reference serves this call only. The default is looked up once and kept, but a
        // lookup that gives null is repeated on the next call.
        reference ??= mainReference ??= Content.GetTemplate<ScoreEffect>();
        if (reference is null)
            return;

        var effect = Content.Emit(reference);
        effect.Owner.Position = position;
        effect.Owner.SetParent(FieldAssistant.main.sceneFolder);
        effect.Owner.LocalScale = new(scale);
        if (color.IsPhysicalColor())
            effect.Repaint(color);
        effect.SetScore(text);
        effect.Play();
    }

    public void SetScore(string text) => label.Text = text;
}
