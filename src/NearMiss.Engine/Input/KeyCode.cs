/*
 * Numbers the keys and buttons; Input uses the values as indexes into its held, down and up
 * arrays.
 */
namespace NearMiss.Engine;

public enum KeyCode
{
    None,
    Escape, Return, Space, Backspace, Tab,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    /// <summary>
    /// Must stay consecutive: Input adds the button number to Mouse0.
    /// </summary>
    Mouse0, Mouse1, Mouse2,
    JoystickButton0, JoystickButton1, JoystickButton2, JoystickButton3,
    /// <summary>
    /// JoystickButton7 must stay last, because it sets the arrays' size.
    /// </summary>
    JoystickButton4, JoystickButton5, JoystickButton6, JoystickButton7,
}
