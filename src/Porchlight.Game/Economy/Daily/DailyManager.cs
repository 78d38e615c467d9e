namespace Porchlight.Economy;

// TODO(Economy): the service, and its line among the managers
/// <summary>The reward for each day's visit.</summary>
public sealed class DailyManager : Manager
{
    public override void Init() { }

    public void PushDaily() { }

    /// <summary>Answers whether it has opened the reward.</summary>
    public bool PushDailyOnReward(Action? onFinish) => false;
}
