namespace Porchlight.Ui;

/// <summary>What happens around a loading transition. The screen stays covered until <see cref="readyToFinish"/> is set.</summary>
public sealed class TransitionActions(
    Action? onStart = null, Action<Image>? onFull = null, Action? onFinish = null, bool isLevelHard = false) : OverlayElements
{
    public Action? onStart = onStart;

    /// <summary>Called once the screen is covered, with the progress bar.</summary>
    public Action<Image>? onFull = onFull;
    public Action? onFinish = onFinish;

    /// <summary>Called every frame, with the progress bar.</summary>
    public Action<Image>? update;
    public bool showHint = true;
    public bool readyToFinish;
    public bool isLevelHard = isLevelHard;
    public bool showLoading;
}

/// <summary>What happens around the curtains, which stay closed until <see cref="readyToFinish"/> is set.</summary>
public sealed class CurtainTransitionActions(Action? start = null, Action? curtainsFullScreen = null, Action? curtainsLeaveScreen = null)
    : OverlayElements
{
    public Action? onStart = start;
    public Action? onFull = curtainsFullScreen;
    public Action? onFinish = curtainsLeaveScreen;
    public bool readyToFinish;
}
