namespace Porchlight.Ui;

/// <summary>The see-through background of a dialogue, which lingers while the speakers leave but lets clicks through.</summary>
public sealed class TransparentBackground : DBackground
{
    const float LingerSeconds = 2;

    public override void OnFinish(Action? onFinish)
    {
        if (dialogueCanvas.Exists())
            (dialogueCanvas.Owner.Find<CanvasGroup>() ?? dialogueCanvas.Owner.Add<CanvasGroup>()).BlocksRays = false;
        Timers.After(LingerSeconds, () => base.OnFinish(onFinish)).AddTo(this);
    }
}
