using System.Numerics;

namespace Ventshade.Platform.Input;

/// <summary>Keys the game reads; hosts map their own codes onto these.</summary>
public enum Key
{
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Up, Down, Left, Right,
    Space, Enter, Escape, Backspace, Tab, Backquote, Minus, Period, Shift,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,

    /// <summary>Either Alt key (Alt+Enter switches fullscreen).</summary>
    Alt,

    /// <summary>Gamepad 0's shoulder buttons, read like keys.</summary>
    GamepadLeftShoulder, GamepadRightShoulder,

    /// <summary>Gamepad 0's face buttons (A below, B right), Start and D-pad, read like keys.</summary>
    GamepadA, GamepadB, GamepadStart,
    GamepadDpadUp, GamepadDpadDown, GamepadDpadLeft, GamepadDpadRight,
}

/// <summary>
/// What the player did this frame, polled by the host before the frame runs. Pointer positions are window
/// pixels; the UI converts them to its canvas.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly List<char> _typed = [];

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    /// <summary>Set when the UI took this frame's pointer; the joystick and world input leave it alone.</summary>
    public bool PointerConsumed { get; set; }

    public Vector2 GamepadLeftStick { get; set; }

    public bool GamepadConnected { get; set; }

    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public void SetPointer(Vector2 position, bool held)
    {
        PointerPosition = position;
        if (held && !PointerHeld) PointerPressed = true;
        if (!held && PointerHeld) PointerReleased = true;
        PointerHeld = held;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && _held.Add(key)) _pressed.Add(key);
        else if (!held && _held.Remove(key)) _released.Add(key);
    }

    public void Type(char c) => _typed.Add(c);

    /// <summary>Clears what lasts one frame only.</summary>
    internal void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        PointerConsumed = false;
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
    }
}
