/*
 * Show draws the cells, fades the shade in and plays a clip, then may start a routine that waits
 * for the next move and hides them. Hide plays its own clip before Vanish empties the renderer and
 * fades the shade out. Both are routines and can overlap, so they share a flag and a count of
 * showings. The shade belongs to the current session's rule, and without one the fades are
 * skipped.
 */
namespace Porchlight.Render;

/// <summary>Marks some cells for the player, and shades the rest of the view meanwhile.</summary>
public sealed class SlotHighlight : ILiveContent, IAnimated
{
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";

    const float ShadeAlpha = 0.5f;
    const float ShadeInSeconds = 0.7f;
    const float ShadeOutSeconds = 0.3f;

    /// <summary>Hides the highlight as soon as the number of moves changes.</summary>
    public bool autohide = true;

    bool hidden = true;
    /// <summary>
    /// Lets Hide notice a Show during its clip: it noted 1, finds 2, and leaves the new cells alone
    /// unless it is to kill.
    /// </summary>
    int showings;

    SlotRenderer renderer => field ??= Owner.Require<SlotRenderer>();
    ContentAnimator animator => field ??= Owner.Require<ContentAnimator>();

    static SimpleSlotRenderer? Shade => SessionInfo.current?.rule.blendeRendererInstance is { IsDestroyed: false } shade ? shade : null;

    public static void ShowBlende()
    {
        if (Shade is not { } shade)
            return;
        shade.Owner.Active = true;
        Fade(shade, 0, ShadeAlpha, ShadeInSeconds);
    }

    public static void HideBlende()
    {
        if (Shade is { Owner.Active: true } shade)
            Fade(shade, ShadeAlpha, 0, ShadeOutSeconds).InRealTime();
    }

    public IEnumerable<string> GetAnimationNames() => [ShowClip, HideClip];

    public bool IsShown() => !hidden;

    public IEnumerator Show(List<Int2> slots)
    {
        renderer.Rebuild(slots);
        hidden = false;
        showings++;
        ShowBlende();
        yield return animator.PlayAndWait(ShowClip);
        if (autohide)
            StartRoutine(Autohide());
    }

    public IEnumerator Hide(bool kill = false)
    {
        if (!hidden)
        {
            var showing = showings;
            yield return animator.PlayAndWait(HideClip);

            // Cells that were shown while the earlier ones faded must stay.
            if (kill || showing == showings)
                Vanish();
        }

        if (kill)
            Kill();
    }

    public void HideAndKill() => StartRoutine(Hide(kill: true));

    static Tween Fade(SimpleSlotRenderer shade, float from, float to, float seconds)
    {
        var material = shade.Owner.Require<MeshRenderer>().OwnMaterial;
        // An earlier fade would go on writing its own alpha to the same material.
        shade.KillTweens();
        return Tween.Value(
            shade, from, to, seconds, alpha => material.SetColor(MeshRenderer.TileColor, Color.Black with { A = alpha }), Ease.InOutQuad);
    }

    void Vanish()
    {
        HideBlende();
        // A new list rather than a clear, because the renderer holds the very list the caller gave
        // to Show.
        renderer.Rebuild([]);
        hidden = true;
    }

    IEnumerator Autohide()
    {
        // Read after the show clip has ended, so a move made during the clip does not hide the
        // cells.
        var moves = SessionInfo.current.GetMovesCount();
        yield return Wait.While(() => SessionInfo.current.GetMovesCount() == moves);
        yield return Hide();
    }
}
