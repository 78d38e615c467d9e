/*
 * Shows the reward for a gift as a number and a diamond that pop up, rise and fade. Build makes
 * the template, and Init, called on a clone, fills in the number, starts the clip and schedules
 * the clone's removal.
 */
using static Porchlight.Ui.Kit;

namespace Porchlight.Social;

/// <summary>The diamonds for a gift, floating up from its button.</summary>
public sealed class GiftLifeAnimation : Component
{
    /// <summary>
    /// Names the clip in Rise and the trigger given to Init, so the two must stay equal.
    /// </summary>
    public const string Play = "play";

    /// <summary>
    /// Outlasts the clip of 1.4 seconds, so nothing visible is cut off.
    /// </summary>
    const float timeToLive = 5;

    public required Animator animator;
    public required Label value;

    public static GiftLifeAnimation Build() =>
        Box("GiftLife", 0, 0,
                Box("Reward", 200, 80, Heading("", 120, 56).At(-40, 0).Out(out Label value), Icon("icons/diamond", 76).At(50, 0))
                    .With(new CanvasGroup()))
            .With(new Animator(new StateMachine("Idle").State(Rise())), out var animator)
            .Add(new GiftLifeAnimation { animator = animator, value = value });

    public void Init(string trigger, int reward)
    {
        value.Text = string.Format(Texts.Get("social.plus.hc", "+{0}"), reward);
        animator.Play(trigger);
        Owner.DestroyAfter(timeToLive);
    }

    static AnimationClip Rise() => new AnimationClip(Play, 1.4f)
        .Scale("Reward", 0.3f, 1, Ease.OutBack, end: 0.3f)
        .MoveY("Reward", 0, 170, Ease.OutQuad)
        .Fade("Reward", 1, 0, start: 0.9f);
}
