/*
 * Holds one shared template object that carries a FloatAnimator.
 */
namespace Porchlight.App;

public sealed partial class UtilScript
{
    public static SceneObject floatAnimatorTemplate { get; } = new SceneObject(nameof(FloatAnimator)).With(new FloatAnimator());
}
