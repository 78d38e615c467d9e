namespace Porchlight.App;

/// <summary>
/// A window that lies over the screens without being one of them, such as an offer, and so takes the back key before the screen
/// under it: a press that went past it asked the covered screen whether to quit, and the question waited under the window.
/// </summary>
public interface IClosesOnBack
{
    /// <summary>The back key was pressed while this was the topmost window. The press is spent, whether it closes or not.</summary>
    void CloseOnBack();
}

/// <summary>The windows over the screens, in the order in which they opened; the last one is on top.</summary>
public static class BackKey
{
    static readonly List<IClosesOnBack> open = [];

    /// <summary>Whether any such window is open over the screens.</summary>
    public static bool AnyOpen => open.Count > 0;

    public static void Opened(IClosesOnBack window)
    {
        open.Remove(window);
        open.Add(window);
    }

    public static void Closed(IClosesOnBack window) => open.Remove(window);

    /// <summary>Gives the press to the topmost window, and answers whether there was one.</summary>
    public static bool GiveToTopWindow()
    {
        if (open.Count == 0)
            return false;

        open[^1].CloseOnBack();
        return true;
    }
}
