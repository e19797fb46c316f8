using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>Keeps an element on a sibling's rectangle, shifted (a card's shadow under a card a layout moves).</summary>
public sealed class UiFollow : Component
{
    public required UiElement Target { get; init; }

    public Vector2 Offset { get; init; }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        if (GetComponent<UiElement>() is not { } e || Target.IsDestroyed) return;
        e.AnchorMin = Target.AnchorMin;
        e.AnchorMax = Target.AnchorMax;
        e.Pivot = Target.Pivot;
        e.SizeDelta = Target.SizeDelta;
        e.AnchoredPosition = Target.AnchoredPosition + Offset;
    }
}

/// <summary>Keeps an element square in the middle of its parent, a fraction of the parent's shorter side (a picture in a card that a layout resizes).</summary>
public sealed class UiSquare : Component
{
    public float Fraction { get; init; } = 1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (GetComponent<UiElement>() is not { ParentElement: { } parent } e) return;
        var side = MathF.Min(parent.Size.X, parent.Size.Y) * Fraction;
        e.AnchorMin = e.AnchorMax = new Vector2(0.5f, 0.5f);
        e.SizeDelta = new Vector2(side, side);
    }
}
