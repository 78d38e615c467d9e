namespace Porchlight.Social;

/// <summary>What a popup of the social screen is given.</summary>
public abstract class SocialPopupParameter;

/// <summary>A popup inside the social screen, built on <see cref="SocialKit.DismissibleFrame"/>. It destroys itself once hidden.</summary>
public abstract class SocialPopup<T> : Component where T : SocialPopupParameter
{
    public required Button outsideAreaButton;

    bool isHiding;

    protected T parameter { get; private set; } = null!;

    Animator animator => Owner.Require<Animator>();

    public virtual void Init(T socialPopupParameter)
    {
        parameter = socialPopupParameter;
        isHiding = false;
        outsideAreaButton.AddClickListener(Hide);
        Owner.AddStateMachineObserableEnter(AnimatorBehavior);
        animator.SetTrigger(PopupMotion.Show);
    }

    public void Hide()
    {
        if (isHiding)
            return;

        animator.SetTrigger(PopupMotion.Hide);
        isHiding = true;
    }

    public void Close() => Owner.Destroy();

    void AnimatorBehavior(AnimatorState state)
    {
        if (state.Name == PopupMotion.Hidden)
            Close();
    }
}
