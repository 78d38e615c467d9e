namespace Porchlight.Economy;

/// <summary>Base of rewards that are authored as assets and grant themselves.</summary>
public abstract class Reward : Asset
{
    public string key = "";
    public Sprite? baseSprite;
    public int amount = 1;

    public static string GetName(string key) => Texts.Get($"reward.{key}", key.ToLowerInvariant());

    public abstract void ClaimReward();

    public abstract IReadOnlyList<Sprite> GetSprites();
}
