namespace Porchlight.Rooms;

/// <summary>The hand that swings in and points a player who is short of coins at the play button.</summary>
static class PlayHand
{
    const float SwingSeconds = 0.3f;
    const float ShownSeconds = 1.5f;
    const float LifeSeconds = 2;

    static readonly AnimationClip pointing = new AnimationClip("Point", LifeSeconds)
        .Move("", (0, -215, 152), (SwingSeconds, 0, 0, Ease.InOutQuad))
        .Turn("", -36, 0, Ease.InOutQuad, end: SwingSeconds)
        .MoveY("Picture", (SwingSeconds, 0), (0.6f, 26), (0.9f, 0), (1.2f, 26), (ShownSeconds, 0))
        .Fade("", (0, 0), (0.15f, 1), (ShownSeconds, 1), (ShownSeconds + 0.3f, 0));

    public static SceneObject Show(SceneObject canvas)
    {
        var hand = Kit.Box("Hand", 0, 0, Kit.Picture("ui/hand", 160, 180)).Pinned(Alignment.BottomRight, -385, 248).Turned(-150);
        hand.Playing(pointing).Spawn(canvas).DestroyAfter(LifeSeconds);
        return hand;
    }
}
