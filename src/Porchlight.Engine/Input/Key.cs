namespace Porchlight.Engine;

/// <summary>
/// The keys that the game can ask about. <see cref="Escape"/> is the back key. <see cref="Control"/> is held while either of its
/// sides is, for shortcuts that do not care which.
/// </summary>
public enum Key
{
    Escape, Enter, Tab, Space, Backspace, Delete, Home, End, Left, Right, Up, Down, Shift, Control, Alt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    LeftControl, RightControl,
}
