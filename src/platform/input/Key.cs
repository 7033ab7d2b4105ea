namespace Merrowin.Platform.Input;

/// <summary>The keys the game can ask about: letters, digits and a few controls.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, Delete,
    LeftArrow, RightArrow, UpArrow, DownArrow,
    LeftCtrl, RightCtrl, LeftAlt, RightAlt, LeftShift, RightShift,
}

public readonly record struct KeyEvent(Key Key, bool Down);
