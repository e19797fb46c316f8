namespace Ventshade.Platform.Ui;

/// <summary>
/// A clickable widget: a press and a release over it, while interactable, raise <see cref="Clicked"/>.
/// Drawn dimmed when not interactable.
/// </summary>
public sealed class UiButton : Scene.Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Where the keyboard and gamepad focus starts on this button's screen.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>What the focus ring goes round and moves from, when not the button itself (a full-screen tap area's caption).</summary>
    public UiElement? FocusFrame { get; set; }

    public event Action? Clicked;

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>The tint the renderer multiplies into this button's graphics.</summary>
    public Color CurrentTint => !IsInteractableNow ? DisabledTint : IsPressed ? PressedTint : Color.White;

    public bool IsInteractableNow => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    /// <summary>Presses the button as a player would (for tests and scripts).</summary>
    public bool Click()
    {
        if (!IsInteractableNow) return false;
        Clicked?.Invoke();
        return true;
    }

    void IPointerHandler.PointerDown(PointerEvent e) => IsPressed = IsInteractableNow;

    void IPointerHandler.PointerDrag(PointerEvent e) { }

    void IPointerHandler.PointerUp(PointerEvent e)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && e.IsOverTarget) Click();
    }
}
