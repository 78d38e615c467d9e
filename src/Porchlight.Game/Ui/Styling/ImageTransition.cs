namespace Porchlight.Ui;

/// <summary>A dialogue transition that fades an image in and out.</summary>
public sealed class ImageTransition : DTransition
{
    public Image? image;

    public override void Show(Action? onFinish, float duration) => FloatAnimator.Fade(image, 0, 1, duration, onFinish);

    public override void Hide(Action? onFinish, float duration) => FloatAnimator.Fade(image, 1, 0, duration, onFinish);
}
