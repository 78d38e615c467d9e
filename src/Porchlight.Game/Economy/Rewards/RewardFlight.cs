namespace Porchlight.Economy;

/// <summary>Sends the picture of a claimed reward to where the player will find it, and lets it fade there.</summary>
public static class RewardFlight
{
    const float FadeSeconds = 0.8f;

    /// <summary>Starts at the picture, and follows the target while that moves.</summary>
    public static void Launch(SceneObject template, SceneObject? parent, Image picture, Color trail, SceneObject target)
    {
        var flight = template.Clone(parent).Require<FlyingObjectGen>();
        flight.Owner.Active = true;
        flight.Init(picture.Sprite, trail, picture.Owner.Position, target, () =>
        {
            Manager.Get<AudioManager>().PlaySound("sounds/coin_01");
            FadeThing(flight.head.Require<Image>(), FadeSeconds);
            flight.Owner.DestroyAfter(FadeSeconds);
        });
    }

    static void FadeThing(Image image, float seconds) =>
        Tween.Value(image, 1f, 0f, seconds, alpha => image.Color = image.Color with { A = alpha }, Ease.InOutQuad);
}
