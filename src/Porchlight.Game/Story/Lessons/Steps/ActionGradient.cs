/*
 * Fades the dialogue's two gradients to half opacity or to nothing, either as a step or through
 * the static Show and Hide. Logic only starts the fade, so the next step may run while it is still
 * going.
 */
using System.Xml.Linq;

namespace Porchlight.Story;

/// <summary>Darkens the top and the bottom of the screen, or clears them again.</summary>
public sealed class ActionGradient : ActionInfo
{
    const float ShownAlpha = 0.5f;
    const float FadeSeconds = 0.5f;

    public ActionType type;

    public enum ActionType { Show, Hide }

    public static void Show(Dialogue? dialogue) => Fade(dialogue, ShownAlpha);

    public static void Hide(Dialogue? dialogue) => Fade(dialogue, 0);

    public override void Serialize(XElement element) => element.SetAttributeValue("type", (int)type);

    public override void Deserialize(XElement element) => type = (ActionType)element.ReadInt("type", (int)type);

    public override IEnumerator Logic()
    {
        if (type == ActionType.Show)
            Show(dialogue);
        else if (type == ActionType.Hide)
            Hide(dialogue);
        yield return null;
    }

    public override void OnDialogueComplete() => Hide(dialogue);

    public override string GetDetails() => type.ToString();

    static void Fade(Dialogue? dialogue, float alpha)
    {
        // A missing or destroyed dialogue, or one without a top gradient, is passed over.
        if (dialogue is not { IsDestroyed: false, gradientTop: { } top })
            return;

        // Both fades start from the top's present alpha, so one begun at 0.3 goes on from there
        // and the two stay alike.
        FloatAnimator.Fade(dialogue.gradientBottom, top.Color.A, alpha, FadeSeconds, useUnscaledTime: true);
        FloatAnimator.Fade(top, top.Color.A, alpha, FadeSeconds, useUnscaledTime: true);
    }
}
