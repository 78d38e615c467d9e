/*
 * Runs one showing of the counter from Init to fade-out. Init fades the panel in, replaces any
 * earlier flight with a fresh clone, and schedules the count. When the flight lands it calls
 * FadeOut, which removes it and later hides the panel. The trailInstance field tells the showings
 * apart.
 */
namespace Porchlight.Ui;

/// <summary>A counter that appears, catches a flying diamond, counts to the new amount and fades again.</summary>
public sealed class DiamondsTrail : Component
{
    const float PanelFadeSeconds = 0.2f;
    const float HeadFadeSeconds = 0.3f;
    /// <summary>
    /// With the default flight of 0.7 seconds, counting starts just before the diamond lands and
    /// ends at 1.55 seconds, while the panel lingers until about 2.2.
    /// </summary>
    const float CountDelay = 0.55f;
    const float CountSeconds = 1;
    const float LingerSeconds = 1.5f;

    public required FlyingObjectGen trail;
    public required SceneObject endPosition;
    public required CanvasGroup canvasGroup;
    public required Label text;

    FlyingObjectGen? trailInstance;

    public void Init(Vector3 start, int startCash, int endCash)
    {
        FadeIn();
        RemoveFlight(trailInstance);
        // The template stays inactive; only its clones fly.
        trail.Owner.Active = false;
        var flight = trailInstance = trail.CloneOwner(Owner);
        flight.Owner.Active = true;
        flight.head.Position = start;
        flight.StartRoutine(Launch(flight, start));
        ShowAmount(startCash);
        AnimateText(startCash, endCash);
    }

    public void FadeIn() => FloatAnimator.Fade(canvasGroup, 0, 1, PanelFadeSeconds);

    public void AnimateText(int start, int end) =>
        Timers.After(CountDelay, () => FloatAnimator.CreateNewAnimation(ShowAmount, start, end, CountSeconds)).AddTo(this);

    public void FadeOut()
    {
        var flight = trailInstance;
        flight?.FadeHead(false, HeadFadeSeconds, () => RemoveFlight(flight));
        Timers.After(LingerSeconds, () =>
        {
            // If Init has run again since, trailInstance is another flight and the panel must stay
            // visible for it.
            if (flight == trailInstance)
                FloatAnimator.Fade(canvasGroup, 1, 0, PanelFadeSeconds);
        }).AddTo(this);
    }

    static void RemoveFlight(FlyingObjectGen? flight)
    {
        if (flight.Exists())
            flight.Owner.Destroy();
    }

    IEnumerator Launch(FlyingObjectGen flight, Vector3 start)
    {
        yield return null;
        flight.FadeHead(true, HeadFadeSeconds);
        flight.Init(Sprite.Load(FlightTemplates.Diamond), Color.White, start, endPosition.Position, FadeOut);
    }

    void ShowAmount(float amount)
    {
        // Rounds up, so a count from 10 to 12 shows 11 as soon as it passes 10.
        if (text.Exists())
            text.Text = ShownNumber.Of((int)MathF.Ceiling(amount));
    }
}
