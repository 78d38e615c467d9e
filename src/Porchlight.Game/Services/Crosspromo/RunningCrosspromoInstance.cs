namespace Porchlight.KvoCommon.Crosspromo;

/// <summary>One request for an icon, from the wait for its definition to its removal.</summary>
sealed class RunningCrosspromoInstance(
    Canvas canvas, Vector2 percentPosOnScreen, string headerText, CrosspromoShowCallback? showCallback, CrosspromoClickCallback? clickCallback)
{
    CrosspromoIconCreator? iconCreator;
    float disposeTime;

    public bool started => iconCreator is not null;

    public void StartWithDefinition(CrosspromoDefinition definition)
    {
        // The screen that asked may have closed while the definition was on its way.
        if (!canvas.Exists())
            return;
        disposeTime = Clock.RealTime + definition.duration;
        iconCreator = new(canvas, percentPosOnScreen, headerText, definition.texture!, () => OnCrosspromoClick(definition.clickUrl));
        showCallback?.Invoke();
    }

    public bool HasToBeDisposed() => Clock.RealTime > disposeTime;

    public void Dispose() => iconCreator?.Dispose();

    void OnCrosspromoClick(string clickUrl)
    {
        clickCallback?.Invoke();
        Browser.Show(clickUrl.Contains("http://") || clickUrl.Contains("https://") ? clickUrl : $"http://{clickUrl}");
    }
}
