namespace Porchlight.Ui;

/// <summary>An amount that counts up from nothing.</summary>
public sealed class CoinContent : Component
{
    public required SceneObject textHolder;

    public void Animate(int count) => CoinCounterAnimation.Animate(textHolder, 0, count);
}
