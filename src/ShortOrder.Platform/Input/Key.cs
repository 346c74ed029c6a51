namespace ShortOrder.Platform.Input;

/// <summary>
/// The keys the game reads, besides the back key. The host presses them as they go down, except while a
/// text input has the keyboard; <see cref="ToggleFullScreen"/> is the desktop's own chord for it (F11, Alt+Enter).
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Up, Down, Left, Right,
    Enter, Space, Tab,
    ToggleFullScreen,
}
