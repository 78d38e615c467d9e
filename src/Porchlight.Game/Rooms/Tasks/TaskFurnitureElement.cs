/*
 * Puts a picture out of sight and later brings it in by a slide, a dissolve or its own animation.
 * Prepare hides it, then Show starts Reveal, which launches the chosen effect and waits for the
 * seconds that effect returns. During that wait the shared StoryTaskManager.waitingForAnimation is
 * set. Fades go through Fade, which keeps one running per picture.
 */
namespace Porchlight.StoryTasks;

/// <summary>A picture on the blueprint, which one repetition of an interaction reveals.</summary>
public sealed class TaskFurnitureElement : Component
{
    public enum ShowingType { SlideFromTop, SlideFromBottom, SlideFromLeft, SlideFromRight, Dissolve, Animation }

    public required CanvasGroup canvasGroup;
    public required Animator elementAnimator;
    public ShowingType elementShowingType;
    public List<TaskFurnitureElement> elementsToSubstitute = [];
    public List<TaskFurnitureElement> alongWith = [];

    /// <summary>Effects, which are cloned on the middle of the picture.</summary>
    public SceneObject? onStartParticle, onEndParticle, animationParticle;

    public Vector2 topOffset = new(0, 10);
    public Vector2 botOffset = new(0, -10);
    public Vector2 leftOffset = new(-15, 0);
    public Vector2 rightOffset = new(15, 0);
    public bool movementWithDissolve;
    public float initialFadeOutDuration = 0.5f;
    public float movementDissolveDuration = 0.5f;
    public float movementAnimationDuration = 0.5f;
    public float dissolveDuration = 0.5f;

    SceneObject? fade;
    bool isRevealing;

    /// <summary>
    /// The last arm also catches Dissolve and Animation, but only Slide reads this, and Reveal
    /// calls Slide for neither.
    /// </summary>
    Vector2 SlideOffset => elementShowingType switch
    {
        ShowingType.SlideFromTop => topOffset,
        ShowingType.SlideFromBottom => botOffset,
        ShowingType.SlideFromLeft => leftOffset,
        _ => rightOffset,
    };

    public void Prepare()
    {
        if (elementShowingType == ShowingType.Animation)
            elementAnimator.SetTrigger(TaskMotion.Prepare);
        else
            Fade(canvasGroup.Alpha, 0, initialFadeOutDuration);
    }

    public void Show()
    {
        StartRoutine(Reveal());
        elementsToSubstitute.ForEach(picture => picture.Hide());
        // Companions show their own companions in turn, so these lists must not lead back to a
        // picture already being shown, or the calls would never end.
        foreach (var picture in alongWith)
        {
            picture.Prepare();
            picture.Show();
        }
    }

    public void Hide()
    {
        // An animator left running could go on driving the picture while it fades.
        elementAnimator.Enabled = false;
        Fade(canvasGroup.Alpha, 0, dissolveDuration);
    }

    /// <summary>For an event of the picture's own animation.</summary>
    public void SpawnAnimationParticle()
    {
        if (animationParticle is null)
            Log.Error($"You're trying to spawn particles from an animation but haven't assigned them in {Owner.Name}");
        else
            animationParticle.Clone(Owner);
    }

    // All tasks share the flag, and one left set would make the next task deaf.
    protected override void OnDestroyed()
    {
        // The flag is cleared only by a picture that is itself mid-reveal, so destroying an idle
        // one does not cut short another's.
        if (isRevealing)
            StoryTaskManager.waitingForAnimation = false;
    }

    IEnumerator Reveal()
    {
        StoryTaskManager.waitingForAnimation = isRevealing = true;
        onStartParticle?.Clone(Owner);
        // Each arm starts its effect as well as giving the time to wait.
        yield return Wait.Seconds(elementShowingType switch
        {
            ShowingType.Dissolve => Fade(0, 1, dissolveDuration),
            ShowingType.Animation => Animate(),
            _ => Slide(),
        });
        StoryTaskManager.waitingForAnimation = isRevealing = false;
        onEndParticle?.Clone(Owner);
    }

    float Animate()
    {
        elementAnimator.SetTrigger(TaskMotion.Progress);
        return elementAnimator.StateLength;
    }

    float Slide()
    {
        var (defaultPosition, offset) = (Owner.Rect.Position, SlideOffset);
        // The picture is moved out at once, then "left" runs from 1 to 0. With an offset of (0,
        // 10) it starts 10 above its place, is 5 above halfway, and ends exactly on it.
        Owner.Rect.Position += offset;
        FloatAnimator.CreateNewAnimation(left => Owner.Rect.Position = defaultPosition + offset * left, 1, 0, movementAnimationDuration);
        // The time returned is the fade's, not the movement's. Without movementWithDissolve it is
        // 0, and the picture is opaque from the start.
        return Fade(0, 1, movementWithDissolve ? movementDissolveDuration : 0);
    }

    // A quick player reveals a picture that is still fading out, so a new fade takes over from the old.
    float Fade(float from, float to, float seconds)
    {
        fade?.Destroy();
        // With no time to fade, the final alpha is set directly and no animator is made.
        canvasGroup.Alpha = seconds > 0 ? from : to;
        fade = seconds > 0 ? FloatAnimator.Fade(canvasGroup, from, to, seconds) : null;
        return seconds;
    }
}
