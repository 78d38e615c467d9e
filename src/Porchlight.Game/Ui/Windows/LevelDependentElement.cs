namespace Porchlight.Ui;

/// <summary>Shows its object from one player level up to, but not at, another. A key lets the configuration move a bound.</summary>
public sealed class LevelDependentElement : UnlockableElement
{
    public int lowerBound;
    public string keyLowerBound = "";
    public int upperBound = 9999;
    public string keyUpperBound = "";

    public override void Refresh(int currentLevel) =>
        Owner.Active = Bound(keyLowerBound, lowerBound) <= currentLevel && currentLevel < Bound(keyUpperBound, upperBound);

    static int Bound(string key, int fallback) =>
        key.Length == 0 ? fallback : Manager.Get<ModelManager>().levels.GetRequiredLevel(key, fallback);
}
