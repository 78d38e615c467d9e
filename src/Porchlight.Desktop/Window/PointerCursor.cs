namespace Porchlight.Desktop;

/// <summary>Gives the mouse pointer the shape that the widget under it asks for.</summary>
sealed unsafe class PointerCursor
{
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);
    CursorShape shown;

    public void Refresh()
    {
        if (Pointer.Cursor == shown)
            return;

        shown = Pointer.Cursor;
        SDL_SetCursor(shown == CursorShape.Hand ? hand : shown == CursorShape.Text ? beam : SDL_GetDefaultCursor());
    }
}
