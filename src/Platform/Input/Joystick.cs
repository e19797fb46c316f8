using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

namespace Ventshade.Platform.Input;

/// <summary>
/// The on-screen stick: two axes in -1..1 fed by a floating stick (press anywhere the UI does not take, then
/// drag), by WASD or the arrow keys, or by a gamepad's left stick. Drawn where the press began, with its own
/// opacity while touched and untouched; untouched it rests at its default position.
/// </summary>
[ExecutionOrder(-500)]
public sealed class Joystick : Component
{
    private const float GamepadDeadZone = 0.2f;

    private UiElement? _base;
    private UiElement? _knob;
    private UiImage? _baseImage;
    private UiImage? _knobImage;
    private bool _pointerDrag;
    private bool _held;
    private Vector2 _origin;

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius { get; set; } = 150f;

    /// <summary>Where the stick rests when untouched, in canvas units (y up).</summary>
    public Vector2 DefaultPosition { get; set; } = new(540, 380);

    public float OpacityTouched { get; private set; } = 0.6f;

    public float OpacityUntouched { get; private set; } = 0.1f;

    public bool InputEnabled { get; private set; } = true;

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    public Vector2 Direction => new(Horizontal, Vertical);

    public bool IsHeld => _held;

    public event Action? PointerDown;

    public event Action? PointerUp;

    public void SetOpacity(float touched, float untouched)
    {
        OpacityTouched = Math.Clamp(touched, 0f, 1f);
        OpacityUntouched = Math.Clamp(untouched, 0f, 1f);
        ApplyLook();
    }

    /// <summary>Stops (or starts) reading input; stopping releases a held stick.</summary>
    public void EnableInput(bool enabled)
    {
        InputEnabled = enabled;
        if (!enabled) Release();
    }

    /// <summary>Puts the stick back at rest in its default place.</summary>
    public void ResetToDefault()
    {
        _origin = DefaultPosition;
        Horizontal = 0;
        Vertical = 0;
        Place();
    }

    private UiCanvas? _canvas;

    /// <summary>Builds the stick's look on a canvas of its own, drawn under the other screens.</summary>
    protected override void Awake()
    {
        _canvas = GameObject.GetComponent<UiCanvas>() ?? GameObject.AddComponent(new UiCanvas { SortingOrder = -10 });
        _baseImage = UiFactory.Image("StickBase", Transform, UiFactory.Anchors.BottomLeft, Vector2.Zero, new Vector2(Radius * 2, Radius * 2), Color.White, "ring");
        _baseImage.RaycastTarget = false;
        _base = _baseImage.Element!;
        _base.Pivot = new Vector2(0.5f, 0.5f); // positioned by its centre
        _knobImage = UiFactory.Image("StickKnob", _baseImage.Transform, UiFactory.Anchors.Center, Vector2.Zero, new Vector2(Radius * 0.9f, Radius * 0.9f), Color.White, "circle");
        _knobImage.RaycastTarget = false;
        _knob = _knobImage.Element;
        ResetToDefault();
        ApplyLook();
    }

    protected override void OnDisable() => Release();

    protected override void Update()
    {
        if (!InputEnabled)
        {
            Horizontal = Vertical = 0;
            return;
        }
        var input = Engine.Input;
        var fit = CanvasFit.Compute(_canvas?.ReferenceSize ?? UiCanvas.DefaultReferenceSize, Engine.Screen.Width, Engine.Screen.Height);

        if (input.PointerPressed && !input.PointerConsumed)
        {
            _pointerDrag = true;
            _origin = fit.ToCanvas(input.PointerPosition);
            Press();
        }
        if (_pointerDrag && (input.PointerReleased || !input.PointerHeld))
        {
            _pointerDrag = false;
        }

        var axes = Vector2.Zero;
        if (_pointerDrag)
        {
            var offset = fit.ToCanvas(input.PointerPosition) - _origin;
            axes = offset.Length() > Radius ? Vector2.Normalize(offset) : offset / Radius;
        }
        else
        {
            axes = Keyboard(input, Engine.Service<KeyBindings>().Move);
            var pad = input.GamepadLeftStick;
            if (axes == Vector2.Zero && pad.Length() > GamepadDeadZone) axes = pad.Length() > 1 ? Vector2.Normalize(pad) : pad;
        }

        Horizontal = Math.Clamp(axes.X, -1f, 1f);
        Vertical = Math.Clamp(axes.Y, -1f, 1f);

        var active = _pointerDrag || axes != Vector2.Zero;
        if (active && !_held) Press();
        else if (!active && _held) Release();
        Place();
    }

    /// <summary>The chosen keys, and the arrow keys always.</summary>
    private static Vector2 Keyboard(InputState input, MoveKeys keys)
    {
        var x = (input.IsHeld(keys.Right) || input.IsHeld(Key.Right) ? 1 : 0) - (input.IsHeld(keys.Left) || input.IsHeld(Key.Left) ? 1 : 0);
        var y = (input.IsHeld(keys.Up) || input.IsHeld(Key.Up) ? 1 : 0) - (input.IsHeld(keys.Down) || input.IsHeld(Key.Down) ? 1 : 0);
        var v = new Vector2(x, y);
        return v == Vector2.Zero ? v : Vector2.Normalize(v);
    }

    private void Press()
    {
        if (_held) return;
        _held = true;
        ApplyLook();
        PointerDown?.Invoke();
    }

    private void Release()
    {
        _pointerDrag = false;
        Horizontal = Vertical = 0;
        if (!_held) return;
        _held = false;
        _origin = DefaultPosition;
        ApplyLook();
        Place();
        PointerUp?.Invoke();
    }

    private void Place()
    {
        if (_base is null || _knob is null) return;
        var centre = _pointerDrag ? _origin : DefaultPosition;
        _base.AnchoredPosition = centre;
        _knob.AnchoredPosition = new Vector2(Horizontal, Vertical) * Radius;
    }

    private void ApplyLook()
    {
        var a = _held ? OpacityTouched : OpacityUntouched;
        if (_baseImage is not null) _baseImage.Color = Color.White.WithAlpha(a);
        if (_knobImage is not null) _knobImage.Color = Color.White.WithAlpha(MathF.Min(1f, a * 1.4f));
    }
}
