using System.Numerics;
using Ventshade.Platform.Scene;
using Ventshade.Platform.Ui;

/// <summary>
/// Makes a button answer the pointer: its body grows a little while hovered and sinks while pressed, easing
/// on real time so it also reacts over a paused game.
/// </summary>
public sealed class ButtonFeel : Component
{
    public const float HoverScale = 1.05f;
    public const float PressScale = 0.93f;

    /// <summary>The part that scales (the button's own transform stays free for motions and pulses).</summary>
    public Transform? Body;

    private UiButton? _button;
    private UiElement? _element;
    private float _scale = 1f;

    public bool IsHovered { get; private set; }

    protected override void Awake()
    {
        _button = GetComponent<UiButton>();
        _element = GetComponent<UiElement>();
    }

    protected override void OnDisable()
    {
        _scale = 1f;
        IsHovered = false;
        if (Body is not null) Body.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        if (_button is null || _element is null || Body is null) return;
        IsHovered = _button.IsInteractableNow && PointerOver(_element);
        var target = !_button.IsInteractableNow ? 1f : _button.IsPressed ? PressScale : IsHovered ? HoverScale : 1f;
        var k = 1f - MathF.Exp(-18f * Engine.Time.UnscaledDeltaTime);
        _scale += (target - _scale) * k;
        Body.LocalScale = new Vector3(_scale, _scale, 1);
    }

    private bool PointerOver(UiElement element)
    {
        if (element.Canvas is not { } canvas || Engine.Screen.Width <= 0 || Engine.Screen.Height <= 0) return false;
        var fit = canvas.FitTo(Engine.Screen.Width, Engine.Screen.Height);
        return element.Contains(fit.ToCanvas(Engine.Input.PointerPosition));
    }
}
