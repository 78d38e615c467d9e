namespace Porchlight.Board;

/// <summary>A content that falls. It changes its cell at once, and then travels to the middle of the new one.</summary>
public abstract partial class IChip : ISlotContent
{
    const float LandingVolume = 0.5f;

    public SpriteRenderer? icon;

    public SpriteRenderer? Icon => icon = Owner.FindInChildren<SpriteRenderer>();

    public void ParentRemove() => slot?.chip = null;

    public virtual void OnLand()
    {
        animator?.Play(ContentClip.Landing);
        if (isActiveContent)
            Manager.Find<AudioManager>()?.Play(landing, LandingVolume);
    }
}
