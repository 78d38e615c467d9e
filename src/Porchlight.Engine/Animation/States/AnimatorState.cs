namespace Porchlight.Engine;

/// <summary>A state of a <see cref="StateMachine"/>: what it plays, and where it leads once that is over.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, string? Then = null, bool FromRest = false)
{
    public float Length => Clip.Length;
}
