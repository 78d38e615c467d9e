namespace Porchlight.Blockers;

/// <summary>Waits for the end of the cross booster that is sweeping the board, so that its many strikes count as one hit.</summary>
public sealed class BoosterWatch
{
    // The first to hear of the end clears the assistant's booster, so each watch remembers its own.
    CrossBooster? booster;
    Action? onEnded;

    public bool IsWaiting => booster is not null;

    /// <summary>Answers false if no cross booster is running.</summary>
    public bool TryStart(Action whenEnded)
    {
        if (booster is null && BoosterAssistant.main.currentBooster is { } running)
        {
            (booster, onEnded) = (running, whenEnded);
            running.OnBoosterEnded += OnCrossBoosterEnded;
        }
        return IsWaiting;
    }

    void OnCrossBoosterEnded()
    {
        booster?.OnBoosterEnded -= OnCrossBoosterEnded;
        BoosterAssistant.main.currentBooster = booster = null;
        onEnded?.Invoke();
    }
}
