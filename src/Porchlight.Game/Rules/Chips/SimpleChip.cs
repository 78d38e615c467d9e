namespace Porchlight.Rules;

/// <summary>The plain chip. It can carry something, such as a petal, that stays hidden until a blocker hands it over.</summary>
public class SimpleChip : ColoredChip, IDestroyable, IDefaultSlotContent, IContainsAttachedElement
{
    /// <summary>The state in which the attached object has finished appearing.</summary>
    public const string AttachedIdleState = "Idle";

    public SceneObject? attachedObject;
    public Animator? attachedObjectsAnimator;

    public float AttachmentActivationDelay { get; set; }
    public bool activationStarted { get; set; }

    public override string StatName => color.ToString();

    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slotSettings) => true;

    public override void OnSetup(Slot slot)
    {
        if (ChipBag.active)
            Repaint(this, color);
        else
            base.OnSetup(slot);
    }

    public IEnumerator Destroying(bool isForced)
    {
        this.CountDestruction(isForced);
        this.PlayDestruction();
        if (ChipDestruction.WaitsForAnimation)
            yield return this.ClosingWait();
    }

    public bool CanActivate() => !activationStarted;

    public void ActivateAttached()
    {
        activationStarted = true;
        StartRoutine(ShowAttached());
    }

    public bool SpawningAnimationFinished() => !attachedObject.Exists()
        || !attachedObjectsAnimator.Exists()
        || (attachedObject.Active && attachedObjectsAnimator.IsIn(AttachedIdleState));

    IEnumerator ShowAttached()
    {
        yield return Wait.Seconds(AttachmentActivationDelay);
        attachedObject?.Active = true;
    }
}
