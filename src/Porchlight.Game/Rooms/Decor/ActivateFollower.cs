namespace Porchlight.Rooms;

/// <summary>Shows its object while another one is switched on, and fades it in along with a variant that is being recoloured.</summary>
public sealed class ActivateFollower : Follower
{
    public required SceneObject toFollow;
    public bool animate = true;

    protected override float FadeSeconds => 0.56f;

    protected override void OnCreated()
    {
        (toFollow.Find<Lookout>() ?? toFollow.Add(new Lookout())).Switched.Add(OnSwitched);
        Owner.Active = toFollow.Active == normal;
    }

    // The object's own switch counts, so that hiding the whole room changes nothing.
    void OnSwitched()
    {
        if (!this.Exists() || Owner.Active == (toFollow.Active == normal))
            return;

        Owner.Active = !Owner.Active;
        if (!toFollow.Active || toFollow.Parent?.Find<Animator>()?.GetBool(AnimatedParent.Recolor) != true)
            return;

        if (animate)
            Recolor();
        else
            SetAlpha();
    }

    sealed class Lookout : Component
    {
        public readonly Signal Switched = new();

        protected override void OnEnabled() => Switched.Raise();

        protected override void OnDisabled() => Switched.Raise();
    }
}
