/*
 * Turns the animator's StateEntered notices into enter, update and exit hooks for the state called
 * stateName. Follow keeps isInside, and the late update calls OnStateUpdate only while it is true.
 */
namespace Porchlight.Core;

/// <summary>Base of a component that acts while the animator on its object is in one state.</summary>
public abstract class AnimatorStateBehaviour : Component
{
    public required string stateName;

    bool isInside;

    protected Animator Animator => field ??= Owner.Require<Animator>();

    protected virtual void OnStateEnter() { }

    protected virtual void OnStateUpdate() { }

    protected virtual void OnStateExit() { }

    protected override void OnCreated() => Animator.StateEntered.Add(Follow);

    protected override void OnLateUpdate()
    {
        if (isInside)
            OnStateUpdate();
    }

    void Follow(AnimatorState state)
    {
        // Nothing changes on a move between two other states, nor when the state is entered again
        // while inside, so enter and exit alternate.
        if (isInside == (state.Name == stateName))
            return;
        isInside = !isInside;
        if (isInside)
            OnStateEnter();
        else
            OnStateExit();
    }
}
