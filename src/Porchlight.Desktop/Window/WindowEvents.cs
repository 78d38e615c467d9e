/*
 * Empties SDL's event queue and passes each event on to the engine's static classes or to the game
 * window. Deliver shows every event to two handlers in turn, one for the application's state and
 * one for input, and types that neither knows are dropped. The only state kept between events is
 * whether the left button is down.
 */
using static SDL.SDL_EventType;

namespace Porchlight.Desktop;

/// <summary>Tells the engine what happens to the window, the mouse and the keyboard.</summary>
sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>
    /// Bounds the sleep when nothing happens. The wait is given no event to fill, so whatever wakes
    /// it stays queued for Deliver.
    /// </summary>
    const int LongestWaitMilliseconds = 250;

    static readonly Vector2 offScreen = new(-Screen.Height);

    bool isButtonHeld;

    /// <summary>Sleeps until there is an event, but not so long that a request to quit goes unheard.</summary>
    public static void WaitForOne() => SDL_WaitEventTimeout(null, LongestWaitMilliseconds);

    public void Deliver()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            HandleWindow(next.Type);
            HandleInput(next);
        }
    }

    static void HandleWindow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.ReportFocus(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                AudioOutput.IsMuted = type == SDL_EVENT_WINDOW_MINIMIZED;
                Application.ReportPause(type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    void HandleInput(SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Input.ReportPointerMove(window.ToScreen(input.motion.x, input.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when input.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The position goes first, so that the press or release counts where it happened.
                Input.ReportPointerMove(window.ToScreen(input.button.x, input.button.y));
                Input.ReportPointerButton(isButtonHeld = input.button.down);
                break;
            // While the button is held, the pointer keeps its last position, so a drag over the
            // edge is not thrown off screen.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !isButtonHeld:
                Input.ReportPointerMove(offScreen);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.ReportWheel(new(input.wheel.x, input.wheel.y));
                break;
            // Must stand before the general key case, which would otherwise take the first press
            // of F11 if KeyMap knows that key.
            case SDL_EVENT_KEY_DOWN when input.key.key == SDL_Keycode.SDLK_F11 && !input.key.repeat:
                window.ToggleFullScreen();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Translate((uint)input.key.key) is { } key:
                Input.ReportKey(key, input.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.ReportText(input.text.GetText() ?? "");
                break;
        }
    }
}
