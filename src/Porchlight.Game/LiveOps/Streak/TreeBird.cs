/*
 * Moves the bird between the tree's dots by tweening its height, with animator triggers at the
 * turns. Travel places it, waits a second, and then flies it on; if the streak has shrunk, it
 * first falls and sits out its daze. Dots go by index, and dot 0 is the first win's.
 */
namespace Porchlight.LiveOps;

/// <summary>The bird that flies up the streak's tree after a win, and tumbles down it after a loss.</summary>
public sealed class TreeBird : Component
{
    public const string Fly = "fly";
    public const string Fall = "fall";
    public const string Hit = "hit";
    public const string Perch = "perch";
    public const string Flash = "flash";
    public const string FlashBig = "flashBig";
    public const float DazedSeconds = 3.05f;

    const float RestSeconds = 1;
    const float FlightSecondsPerDot = 0.5f;
    const float FallSecondsPerDot = 0.3f;

    List<SpriteArray> dots = [];

    /// <summary>Sits where the streak was last seen, and after a moment sets off for where it stands now.</summary>
    public void Travel(List<SpriteArray> treeDots, int lastPosition, int currentStep, bool fromWin)
    {
        dots = treeDots;
        // Stops a journey still under way, which would otherwise go on setting the height.
        this.KillTweens();
        SetHeight(HeightOf(lastPosition - 1));
        Tween.Pause(this, RestSeconds).Then(() =>
        {
            if (currentStep < lastPosition)
                FallBird(lastPosition, currentStep, FlyOn);
            else
                FlyOn();
        });

        void FlyOn() => MoveBirdToCurrent(Clamp(lastPosition), Clamp(currentStep), fromWin);
    }

    static void Trigger(Component animated, string trigger) => animated.Owner.Require<Animator>().SetTrigger(trigger);

    void MoveBirdToCurrent(int start, int end, bool fromWin)
    {
        Trigger(this, Fly);
        // Only the flash and the duration use start; the flight sets out from the bird's present
        // height. After a win from 2 to 3 in a taller tree, start and end are both 3, so start
        // becomes 2: dot 2 flashes big, and the flight takes 0.5 seconds.
        if (start != 0 && start == end)
            start--;
        if (fromWin)
            Trigger(dots[start], FlashBig);
        var seconds = Math.Max(1, Math.Abs(end - start)) * FlightSecondsPerDot;
        Tween.Value(this, Owner.Rect.Position.Y, HeightOf(end), seconds, SetHeight, Ease.InOutQuad).Then(() =>
        {
            Trigger(this, Perch);
            Trigger(dots[end], Flash);
        });
    }

    void FallBird(int lastPosition, int currentStep, Action onRecovered)
    {
        Trigger(this, Fall);
        // From 5 wins to 2 in a taller tree, start is dot 5 and end dot 1, so the fall takes 4 ×
        // 0.3 = 1.2 seconds.
        var (start, end) = (Clamp(lastPosition), Clamp(currentStep - 1));
        Tween.Value(this, HeightOf(start), HeightOf(end), Math.Abs(end - start) * FallSecondsPerDot, SetHeight, Ease.InCirc)
            .InRealTime().Then(() =>
            {
                Trigger(this, Hit);
                Tween.Pause(this, DazedSeconds).Then(onRecovered);
            });
    }

    /// <summary>
    /// Needs at least one dot, as Math.Clamp throws when the upper bound is -1.
    /// </summary>
    int Clamp(int dot) => Math.Clamp(dot, 0, dots.Count - 1);

    float HeightOf(int dot) => dots[Clamp(dot)].Owner.Rect.Position.Y;

    void SetHeight(float height) => Owner.Rect.Position = Owner.Rect.Position with { Y = height };
}
