using System.Numerics;

namespace Ventshade.Platform.Ui;

/// <summary>
/// The keyboard and gamepad focus: one button of the topmost screen, drawn with a ring while keys are in
/// use. It moves to the nearest button in a direction, cycles in reading order, and presses as a click would.
/// A screen's first focus is the button it marks <see cref="UiButton.FocusFirst"/>, else the first it reads.
/// </summary>
public sealed class UiFocus
{
    private readonly List<UiButton> _buttons = [];
    private UiPanel? _scope;

    public static UiFocus Of(Engine engine) => engine.Service<UiFocus>();

    /// <summary>The button Enter, Space or A would press; null when no screen shows a button.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: from the first navigation key until the pointer is used.</summary>
    public bool RingShown { get; set; }

    /// <summary>A direction pressed this frame that found no button that way (paged cards take it).</summary>
    public Vector2 UnusedMove { get; internal set; }

    /// <summary>Off while something else takes the keys (the developer panel's text field).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The screen whose buttons take the focus; a new one starts from its first focus.</summary>
    public void SetScope(UiPanel? scope)
    {
        if (ReferenceEquals(scope, _scope)) return;
        _scope = scope;
        Focused = null;
        _chosen = false;
    }

    // Until the player moves the focus himself, it follows the screen's marked button (one that shows late,
    // like CONTINUE after the key has flown, takes it when it comes).
    private bool _chosen;

    public UiPanel? Scope => _scope is { IsDestroyed: false } s ? s : null;

    /// <summary>
    /// Drops a focus that left the screen or can no longer be pressed, falling back to the first focus. While a
    /// screen's marked button has not come up yet (CONTINUE after the key's flight) nothing is focused, so an
    /// early Enter presses nothing rather than the advert button above it; a direction key still picks one.
    /// </summary>
    public void Validate()
    {
        var valid = Focused is { } f && IsFocusable(f) && Scope is { } s && IsUnder(f, s);
        if (valid && (_chosen || Focused!.FocusFirst)) return;
        var marked = MarkedFirst();
        if (marked is not null && IsFocusable(marked)) Focused = marked;
        else if (!_chosen && marked is not null) Focused = null;
        else if (!valid) Focused = Collect() == 0 ? null : ReadingOrder()[0];
    }

    private readonly List<UiButton> _all = [];
    private UiPanel? _markedScope;
    private UiButton? _marked;

    // The screen's button marked first, shown or not (looked up once per screen: the marks never move).
    private UiButton? MarkedFirst()
    {
        if (Scope is not { } scope) return null;
        if (ReferenceEquals(scope, _markedScope)) return _marked is { IsDestroyed: false } m ? m : null;
        _markedScope = scope;
        _all.Clear();
        scope.GameObject.GetComponentsInChildren(_all, includeInactive: true);
        _marked = _all.Find(static b => b.FocusFirst);
        _all.Clear();
        return _marked;
    }

    // A direction or Tab with nothing focused starts from the first button in reading order.
    private bool StartFromFirst()
    {
        if (Focused is not null || Collect() == 0) return false;
        Focused = ReadingOrder()[0];
        _chosen = true;
        return true;
    }

    /// <summary>Moves to the nearest button whose centre lies that way (canvas directions: y up); false when none does.</summary>
    public bool Move(Vector2 direction)
    {
        Validate();
        if (StartFromFirst()) return true;
        if (Focused is not { } from || direction == Vector2.Zero) return false;
        direction = Vector2.Normalize(direction);
        var origin = Centre(from);
        UiButton? best = null;
        var bestScore = float.MaxValue;
        Collect();
        foreach (var b in _buttons)
        {
            if (ReferenceEquals(b, from)) continue;
            var d = Centre(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Straight ahead beats a nearer button far off to the side.
            var score = along + across * 2f;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best is null) return false;
        Focused = best;
        _chosen = true;
        return true;
    }

    /// <summary>The next (or previous) button in reading order, round from the last to the first.</summary>
    public void Cycle(int step)
    {
        Validate();
        if (StartFromFirst() || Focused is not { } from) return;
        var order = ReadingOrder();
        var i = order.IndexOf(from);
        Focused = order[((i + step) % order.Count + order.Count) % order.Count];
        _chosen = true;
    }

    /// <summary>Presses the focused button; false when there is none or it takes no input.</summary>
    public bool Press()
    {
        Validate();
        return Focused?.Click() ?? false;
    }

    /// <summary>Focuses a given button of the screen (a screen that knows its next step).</summary>
    public void Focus(UiButton button)
    {
        Focused = button;
        _chosen = true;
    }

    /// <summary>A button the player could press now: shown, interactable, on no covered screen (a screen fading in counts).</summary>
    public static bool IsFocusable(UiButton b) =>
        !b.IsDestroyed && b.IsInteractableNow && b.GameObject.ActiveInHierarchy && b.GetComponent<UiElement>() is not null;

    private int Collect()
    {
        _buttons.Clear();
        if (Scope is not { } s) return 0;
        s.GameObject.GetComponentsInChildren(_buttons);
        _buttons.RemoveAll(static b => !IsFocusable(b));
        return _buttons.Count;
    }

    // Top to bottom, then left to right, rows told apart by a quarter of a typical button's height.
    private List<UiButton> ReadingOrder()
    {
        Collect();
        _buttons.Sort(static (a, b) =>
        {
            var pa = Centre(a);
            var pb = Centre(b);
            if (MathF.Abs(pa.Y - pb.Y) > 30f) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return _buttons;
    }

    private static bool IsUnder(UiButton b, UiPanel scope)
    {
        for (var t = b.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t, scope.Transform)) return true;
        return false;
    }

    /// <summary>What the ring goes round for a button.</summary>
    public static UiElement? FrameOf(UiButton b) => b.FocusFrame is { IsDestroyed: false } f ? f : b.GetComponent<UiElement>();

    public static Vector2 Centre(UiButton b)
    {
        var el = FrameOf(b)!;
        var (min, size) = el.LocalRect;
        return Vector2.Transform(min + size * 0.5f, el.CanvasMatrix);
    }
}
