using System.Numerics;
using Raylib_cs;
using Ventshade.Platform.Input;
using Ventshade.Platform.Input.Script;
using RL = Raylib_cs.Raylib;

namespace Ventshade.Platform.Raylib.Input;

/// <summary>
/// Reads the devices into the game's input state once per frame: touch point 0 or the mouse as the pointer
/// (window pixels), the mapped keys, typed characters and gamepad 0's left stick (y up). A playing script
/// keeps what it holds: the pointer once it has moved it, its held keys, the stick once it has set it.
/// </summary>
public sealed class RaylibInputPoller
{
    public float DeadZone { get; set; } = StickDeadZone.Default;

    public void Poll(InputState input, InputScriptPlayer? script = null)
    {
        if (script is not { OwnsPointer: true })
        {
            if (RL.GetTouchPointCount() > 0) input.SetPointer(RL.GetTouchPosition(0), true);
            else input.SetPointer(RL.GetMousePosition(), RL.IsMouseButtonDown(MouseButton.Left));
        }

        // A tap shorter than a frame is gone from the key states by now; raylib's press queue still has it,
        // so it arrives as a press and (below) a release in the same frame.
        for (var k = RL.GetKeyPressed(); k != 0; k = RL.GetKeyPressed())
            if (KeyMap.ToGame(k) is var tapped and not Key.None) input.SetKey(tapped, true);

        foreach (var (key, raylibKey) in KeyMap.Span)
            input.SetKey(key, RL.IsKeyDown(raylibKey) || (key == Key.Alt && RL.IsKeyDown(KeyboardKey.RightAlt)) || (script?.IsKeyHeld(key) ?? false));

        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed()) TypeCodepoint(input, c);

        var connected = RL.IsGamepadAvailable(0);
        input.GamepadConnected = connected;
        foreach (var (key, button) in KeyMap.GamepadButtons)
            input.SetKey(key, (connected && RL.IsGamepadButtonDown(0, button)) || (script?.IsKeyHeld(key) ?? false));
        if (script is { OwnsStick: true }) return;
        var raw = connected
            ? new Vector2(RL.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -RL.GetGamepadAxisMovement(0, GamepadAxis.LeftY))
            : Vector2.Zero;
        input.GamepadLeftStick = StickDeadZone.Apply(raw, DeadZone);
    }

    private static void TypeCodepoint(InputState input, int codepoint)
    {
        if (codepoint < 0x20 || codepoint > 0x10FFFF || codepoint is >= 0xD800 and <= 0xDFFF) return;
        if (codepoint <= 0xFFFF)
        {
            input.Type((char)codepoint);
            return;
        }
        var v = codepoint - 0x10000;
        input.Type((char)(0xD800 + (v >> 10)));
        input.Type((char)(0xDC00 + (v & 0x3FF)));
    }
}
