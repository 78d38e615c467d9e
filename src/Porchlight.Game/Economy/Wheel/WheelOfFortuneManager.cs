namespace Porchlight.Economy;

// TODO(Economy): the service, and its line among the managers
/// <summary>The wheel of fortune, and the count of levels to its next free spin.</summary>
public sealed class WheelOfFortuneManager : Manager
{
    /// <summary>The configuration's "wheel.automatic.show".</summary>
    public bool IsShownAutomatically => false;

    public override void Init() { }

    public int GetLevelsForNextFreeSpin() => 1;

    public bool IsAutomaticEnabled() => false;

    public void ReduceCounter() { }

    public void PushWheel(Action? onFull, Action? onWheelFinish) => onWheelFinish?.Invoke();
}
