using System.Numerics;
using Ventshade.Platform.Scene;

namespace Ventshade.Platform.Ui;

/// <summary>
/// A rectangle of the widget tree. Its anchors pick a box inside the parent's rectangle; the size adds to that
/// box; the pivot sits at the anchor point plus the transform's local position (x, y). The transform's local
/// scale (x, y) and z rotation act around the pivot and carry to the children, so tweens that move, scale or
/// turn a transform move widgets too.
/// </summary>
public sealed class UiElement : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Added to the anchor box; with equal anchors it is the element's size.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchor point, in the parent's units (the transform's local x, y).</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Stretches to fill the parent, with margins.</summary>
    public UiElement Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    /// <summary>Places a fixed-size element at an anchor point of its parent.</summary>
    public UiElement Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>The element's size in its own units.</summary>
    public Vector2 Size => ParentSize() * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>The element's rectangle relative to its pivot: (min corner, size).</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    public UiElement? ParentElement => Transform.Parent?.GameObject.GetComponent<UiElement>();

    public UiCanvas? Canvas => GameObject.GetComponentInParent<UiCanvas>();

    /// <summary>From this element's pivot space to canvas units.</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var parent = ParentElement;
            var parentSize = ParentSize();
            var parentMin = parent?.LocalRect.Min ?? Vector2.Zero;
            var anchorPoint = parentMin + parentSize * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
            var s = Transform.LocalScale;
            var angle = Transform.LocalEulerAngles.Z * MathF.PI / 180f;
            var local = Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) *
                        Matrix3x2.CreateTranslation(anchorPoint + AnchoredPosition);
            return parent is null ? local : local * parent.CanvasMatrix;
        }
    }

    /// <summary>The four corners in canvas units: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var (min, size) = LocalRect;
        var m = CanvasMatrix;
        corners[0] = Vector2.Transform(min, m);
        corners[1] = Vector2.Transform(min + new Vector2(size.X, 0), m);
        corners[2] = Vector2.Transform(min + size, m);
        corners[3] = Vector2.Transform(min + new Vector2(0, size.Y), m);
    }

    /// <summary>Whether a canvas point falls inside the (possibly turned) rectangle.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(CanvasMatrix, out var inv)) return false;
        var p = Vector2.Transform(canvasPoint, inv);
        var (min, size) = LocalRect;
        return p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    }

    /// <summary>Canvas point to this element's pivot space (the screen-to-local conversion of the toolkit).</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(CanvasMatrix, out var inv) ? Vector2.Transform(canvasPoint, inv) : Vector2.Zero;

    /// <summary>The pivot's position in canvas units.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, CanvasMatrix);

    private Vector2 ParentSize()
    {
        var parent = ParentElement;
        if (parent is not null) return parent.Size;
        return Canvas?.ReferenceSize ?? UiCanvas.DefaultReferenceSize;
    }
}
