namespace Porchlight.Render;

/// <summary>A component that plays clips of a <see cref="ContentAnimator"/>.</summary>
public interface IAnimated
{
    IEnumerable<string> GetAnimationNames();
}
