/*
 * Fades a stack of pages in one at a time and out again in reverse, on the clicks of two buttons.
 * Creation hides the pages and attaches the listeners. After that, one index shared by both
 * listeners decides which page a click fades.
 */
namespace Porchlight.Ui;

/// <summary>Lays pages on top of each other, one for each click, and takes them off again.</summary>
public sealed class EnableNext : Component
{
    const float FadeSeconds = 0.5f;

    public required List<SceneObject> listToEnable;
    public required Button next;
    public required Button previous;

    /// <summary>
    /// Index of the topmost shown page, -1 for none: the first click on next makes it 0, and hiding
    /// page 0 returns it to -1.
    /// </summary>
    int count = -1;

    internal static void FadeIn(SceneObject page)
    {
        var image = page.Require<Image>();
        // Made transparent before it is activated, so that the page cannot flash up before the
        // tween's first step.
        image.Color = Color.White with { A = 0 };
        page.Active = true;
        FloatAnimator.Fade(image, 0, 1, FadeSeconds, useUnscaledTime: true);
    }

    protected override void OnCreated()
    {
        listToEnable.ForEach(page => page.Active = false);
        next.AddClickListener(ShowNext);
        previous.AddClickListener(HideLast);
    }

    void ShowNext()
    {
        count = Math.Min(count + 1, listToEnable.Count - 1);
        FadeIn(listToEnable[count]);
    }

    void HideLast()
    {
        if (count >= 0)
            FloatAnimator.Fade(listToEnable[count--].Require<Image>(), 1, 0, FadeSeconds, useUnscaledTime: true);
    }
}
