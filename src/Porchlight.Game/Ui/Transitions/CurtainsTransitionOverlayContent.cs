/*
 * Hands the curtains' animation events on to the caller's actions, and opens the curtains once
 * those say they are ready.
 */
namespace Porchlight.Ui;

/// <summary>Curtains that close by themselves, and open when the caller is ready.</summary>
public sealed class CurtainsTransitionOverlayContent : CoveringContent
{
    public const string OpenTrigger = "Open";

    CurtainTransitionActions? actions;

    /// <summary>
    /// Without curtain actions nobody could give the signal, so the curtains open as soon as they
    /// have closed.
    /// </summary>
    protected override bool IsReady => actions?.readyToFinish ?? true;

    public override void Init(OverlayElements overlayElements) => actions = overlayElements as CurtainTransitionActions;

    public void OnStart() => actions?.onStart?.Invoke();

    public void OnFullVisible() => OnCovered(() => actions?.onFull?.Invoke(), OpenCurtains);

    public void OpenCurtains() => Owner.Require<Animator>().SetTrigger(OpenTrigger);

    public void OnFinish()
    {
        Owner.Destroy();
        actions?.onFinish?.Invoke();
    }
}
