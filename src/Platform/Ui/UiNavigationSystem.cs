using System.Numerics;
using Ventshade.Platform.Input;
using Ventshade.Platform.Rendering;

namespace Ventshade.Platform.Ui;

/// <summary>
/// Keys and gamepad buttons on the screens: arrows and the D-pad move the focus of the topmost screen, Tab
/// (Shift+Tab back) cycles it, Enter, Space and A press. The first such key only brings the ring up where the
/// focus is; the pointer moving or pressing puts it away. A direction that moved no focus is left in
/// <see cref="UiFocus.UnusedMove"/> for paged cards. Back and pause are the game's to decide
/// (<see cref="BackPressed"/>, <see cref="PausePressed"/>). Runs right after the pointer is routed.
/// </summary>
public sealed class UiNavigationSystem : IFrameSystem
{
    private readonly Engine _engine;
    private Vector2 _lastPointer;
    private bool _pointerKnown;

    public UiNavigationSystem(Engine engine) => _engine = engine;

    public int Order => FrameSystemOrder.UiNavigation;

    /// <summary>Esc or a gamepad's B: leave the topmost screen.</summary>
    public static bool BackPressed(InputState input) => input.WasPressed(Key.Escape) || input.WasPressed(Key.GamepadB);

    /// <summary>A gamepad's Start.</summary>
    public static bool PausePressed(InputState input) => input.WasPressed(Key.GamepadStart);

    /// <summary>Enter, Space or A: press the focused button.</summary>
    public static bool PressPressed(InputState input) =>
        input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.GamepadA);

    /// <summary>The direction of this frame's arrow or D-pad presses, in canvas directions (y up).</summary>
    public static Vector2 MovePressed(InputState input)
    {
        var d = Vector2.Zero;
        if (input.WasPressed(Key.Up) || input.WasPressed(Key.GamepadDpadUp)) d.Y += 1;
        if (input.WasPressed(Key.Down) || input.WasPressed(Key.GamepadDpadDown)) d.Y -= 1;
        if (input.WasPressed(Key.Right) || input.WasPressed(Key.GamepadDpadRight)) d.X += 1;
        if (input.WasPressed(Key.Left) || input.WasPressed(Key.GamepadDpadLeft)) d.X -= 1;
        return d;
    }

    public void BeginFrame()
    {
        var input = _engine.Input;
        var focus = UiFocus.Of(_engine);
        focus.UnusedMove = Vector2.Zero;
        focus.SetScope(UiScreenStack.Of(_engine).Front);
        TrackPointer(input, focus);
        if (focus.Enabled && focus.Scope is not null) Navigate(input, focus);
        RenderRegistry.Of(_engine).FocusRing = focus.RingShown && focus.Scope is not null ? focus.Focused is { } f ? UiFocus.FrameOf(f) : null : null;
    }

    private void TrackPointer(InputState input, UiFocus focus)
    {
        var p = input.PointerPosition;
        var moved = _pointerKnown && Vector2.DistanceSquared(p, _lastPointer) > 4f;
        if (moved || input.PointerPressed) focus.RingShown = false;
        _lastPointer = p;
        _pointerKnown = true;
    }

    private static void Navigate(InputState input, UiFocus focus)
    {
        focus.Validate();
        var move = MovePressed(input);
        var tab = input.WasPressed(Key.Tab);
        if (move != Vector2.Zero || tab)
        {
            var moved = false;
            if (!focus.RingShown && focus.Focused is not null) focus.RingShown = true;
            else if (tab) focus.Cycle(input.IsHeld(Key.Shift) ? -1 : 1);
            else moved = focus.Move(move);
            focus.RingShown |= focus.Focused is not null;
            if (!moved) focus.UnusedMove = move;
        }
        if (PressPressed(input)) focus.Press();
    }
}
