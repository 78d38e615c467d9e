namespace Porchlight.Desktop;

/// <summary>
/// Shows why the game cannot start to a player who started it from a launcher, where no terminal shows the sentence on the error
/// stream. From a terminal the sentence is enough, and without a display SDL refuses the box at once, so nothing waits.
/// </summary>
static unsafe class StartupMessage
{
    public static void Show(string sentence)
    {
        if (!Console.IsErrorRedirected)
            return;

        // Whatever the display's libraries say while they look for a screen stays off the error stream, which holds one sentence.
        QuietTerminal.While(() => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Application.ProductName, sentence, null));
    }
}
