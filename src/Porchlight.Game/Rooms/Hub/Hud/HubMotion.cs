/*
 * Slides the four edge groups of the hub out and back while fading the whole, driven by the
 * triggers Show, ShowNow and Hide. Both ways in end in Shown; Hide has no successor, so the hub
 * stays away until a show trigger comes. The clips find their targets by path, so the names must
 * match those in HubTemplate.
 */
namespace Porchlight.Rooms;

/// <summary>How the hub's interface slides off the edges of the screen and back. It starts in view.</summary>
public static class HubMotion
{
    public const string Show = "Show";
    public const string ShowNow = "ShowNow";
    public const string Shown = "Shown";
    public const string Hide = "Hide";

    const float Away = 260;

    public static StateMachine Machine { get; } = new StateMachine(Shown)
        .State(Slide(Shown, 0.01f, from: 0, to: 0, Ease.Linear))
        .State(Slide(Show, 0.7f, from: 1, to: 0, Ease.OutBack), then: Shown)
        .State(Slide(ShowNow, 0.25f, from: 1, to: 0, Ease.OutCubic), then: Shown)
        .State(Slide(Hide, 0.25f, from: 0, to: 1, Ease.InQuad))
        .On(Show, to: Show)
        .On(ShowNow, to: ShowNow)
        .On(Hide, to: Hide, blend: 0.25f);

    /// <summary>
    /// A fraction of 0 is in place and 1 is 260 units out and transparent: Hide takes Top from 0 to
    /// 260 and the alpha from 1 to 0.
    /// </summary>
    static AnimationClip Slide(string name, float seconds, float from, float to, Ease ease) => new AnimationClip(name, seconds)
        .MoveY("Hud/Top", from * Away, to * Away, ease)
        .MoveY("Hud/Bottom", -from * Away, -to * Away, ease)
        .MoveX("Hud/Left", -from * Away, -to * Away, ease)
        .MoveX("Hud/Right", from * Away, to * Away, ease)
        .Fade("Hud", 1 - from, 1 - to);
}
