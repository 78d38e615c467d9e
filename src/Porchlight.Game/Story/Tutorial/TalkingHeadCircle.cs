/*
 * Swaps the portrait if given one, types the line into the bubble and drives the pop in and out
 * through the animator's triggers. Hide is final, since it also schedules the object's
 * destruction.
 */
namespace Porchlight.Story;

/// <summary>A small portrait that types out one line.</summary>
public sealed class TalkingHeadCircle : Component
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";
    public const string Shown = "shown";
    public const string Hidden = "hidden";

    const float TypingSeconds = 0.5f;
    const float LingerSeconds = 1;

    public required SceneObject headParent;
    public required SceneObject headItem;
    public required Label mainText;

    public bool IsLeaving { get; private set; }

    Animator animator => Owner.Require<Animator>();

    /// <summary>Without a head, the present one stays.</summary>
    public void Show(SceneObject? head, string text)
    {
        if (head is not null)
        {
            headItem.Destroy();
            headItem = head;
            head.SetParent(headParent, keepWorldPlace: false);
            head.LocalScale = Vector3.One;
        }

        DialogueEngine.SpeechBubble.AnimateText(mainText, text, TypingSeconds);
        // The template's state machine starts in Shown, so a fresh head needs no trigger.
        if (!animator.IsIn(Shown))
            animator.SetTrigger(ShowTrigger);
    }

    public void Hide()
    {
        // TalkingHeadSpawner reads this to clone a new head instead of reusing one that is about
        // to be destroyed.
        IsLeaving = true;
        animator.SetTrigger(HideTrigger);
        Owner.DestroyAfter(LingerSeconds);
    }
}
