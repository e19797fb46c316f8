using Raylib_cs;
using Ventshade.Platform.Input;

namespace Ventshade.Platform.Raylib.Input;

/// <summary>Which raylib key drives each game key.</summary>
public static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    public static IReadOnlyList<(Key Key, KeyboardKey Raylib)> Pairs => All;

    /// <summary>The pairs as an array, for polling every frame without an enumerator.</summary>
    internal static ReadOnlySpan<(Key Key, KeyboardKey Raylib)> Span => All;

    private static readonly Key[] ByRaylibCode = BuildReverse();

    /// <summary>Keys the gamepad's buttons drive, which no keyboard key stands for.</summary>
    public static bool IsGamepadButton(Key key) => GamepadButtons.Any(p => p.Key == key);

    /// <summary>Which button of gamepad 0 drives each gamepad key.</summary>
    internal static readonly (Key Key, GamepadButton Button)[] GamepadButtons =
    [
        (Key.GamepadLeftShoulder, GamepadButton.LeftTrigger1), (Key.GamepadRightShoulder, GamepadButton.RightTrigger1),
        (Key.GamepadA, GamepadButton.RightFaceDown), (Key.GamepadB, GamepadButton.RightFaceRight),
        (Key.GamepadStart, GamepadButton.MiddleRight),
        (Key.GamepadDpadUp, GamepadButton.LeftFaceUp), (Key.GamepadDpadDown, GamepadButton.LeftFaceDown),
        (Key.GamepadDpadLeft, GamepadButton.LeftFaceLeft), (Key.GamepadDpadRight, GamepadButton.LeftFaceRight),
    ];

    /// <summary>The game key a raylib key code drives, or <see cref="Key.None"/>.</summary>
    public static Key ToGame(int raylibKey) => (uint)raylibKey < (uint)ByRaylibCode.Length ? ByRaylibCode[raylibKey] : Key.None;

    private static Key[] BuildReverse()
    {
        var table = new Key[All.Max(p => (int)p.Raylib) + 1];
        foreach (var (key, raylibKey) in All) table[(int)raylibKey] = key;
        return table;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        for (var i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange([
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Backquote, KeyboardKey.Grave),
            (Key.Minus, KeyboardKey.Minus), (Key.Period, KeyboardKey.Period),
            (Key.Alt, KeyboardKey.LeftAlt), // the right Alt is read beside it (one game key, one pair)
        ]);
        pairs.Add((Key.Shift, KeyboardKey.LeftShift));
        return pairs.ToArray();
    }
}
